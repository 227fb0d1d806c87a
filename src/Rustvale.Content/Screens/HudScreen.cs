using Material.Icons;
using Rustvale.Engine.Animation;
using Rustvale.Engine.Rendering;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Services.Ads;
using Rustvale.Game.UI.Controls;
using Rustvale.Game.UI.Hud;
using Rustvale.Game.UI.Settings;
using static Rustvale.Engine.Widgets.Theme;

namespace Rustvale.Content.Screens;

/// <summary>The look of the heads-up display, which hugs the edges and leaves the middle to the world.</summary>
internal static class HudScreen
{
    /// <summary>How far from the aim the description and the messages keep, so that they never hide what is aimed at.</summary>
    private const float CLEAR_OF_AIM = 6 * GAP;

    private static readonly Template<NewCurrencyElement> Badge = new(() =>
    {
        var cashIcon = new Picture(Furniture.CashIcon) { Size = ICON_SIZE };
        var emeraldIcon = new Picture(Furniture.EmeraldIcon) { Size = ICON_SIZE };
        var value = new Label { Size = TITLE_TEXT, Weight = FontWeight.Bold, Wraps = false, HasShadow = true };
        var badge = new Panel
        {
            Name = "Badge",
            Anchor = Anchor.Centre,
            Color = Glass,
            Radius = 2 * GAP,
            Padding = (2 * GAP, GAP / 2),
            BlocksPointer = false,
            Children = [new Row { Children = [cashIcon, emeraldIcon, value] }],
        };

        return badge.GameObject.Add(new NewCurrencyElement
        {
            Badge = badge,
            CashIconContainer = cashIcon,
            EmeraldIconContainer = emeraldIcon,
            CurrencyValueText = value,
        });
    });

    public static MainscreenPanel Build(OptionsPanel optionsPanel, InteractionPanel controls)
    {
        var menuButton = new Button("EscapeKey")
        {
            Name = "Menu button",
            Icon = MaterialIconKind.Menu,
            Look = ButtonLook.Glass,
        };
        var frameRate = new Label { Size = SMALL_TEXT, Weight = FontWeight.Bold, Align = TextAlign.Centre, Width = 10 * GAP };
        var fpsCounter = Strip(Anchor.TopLeft, frameRate).With(new FPSCounter { Text = frameRate });

        // The controls show their own keys. What frees the mouse for the display's buttons sits by the first of them.
        var cursorHint = Strip(Anchor.Right, KeyHint("TabKey", "CursorHint"));
        var (phone, phoneButton) = PhoneScreen.Build();
        var phoneBlinker = PhoneScreen.Blinker(phoneButton);
        var topRight = new Row { Anchor = Anchor.TopRight, Spacing = GAP, Children = [cursorHint, phoneButton, menuButton] };
        var badges = new Widget { Name = "Badges" };
        var cashPanel = Counters(badges);
        var (adOffer, adButton, adGlow) = AdOffer();
        // What money buys sits under the money, by the offer of more.
        var upgrades = UpgradesScreen.Build();
        var shopButton = GiftsScreen.Button();
        var tasks = TasksScreen.Build();
        var map = MapScreen.Build();
        var board = SpawningBoardScreen.Build();
        var topLeft = new Column
        {
            Anchor = Anchor.TopLeft,
            Children = [cashPanel.Widget, adOffer, upgrades.Button.Button, tasks.Button.Button, shopButton, fpsCounter],
        };
        var banner = TasksScreen.Banner();
        var finished = TasksScreen.Popup();
        var notices = SharedPanels.Notifications();
        var feedback = FeedbackForm();
        var pauseMenu = PauseMenu(feedback);
        var rateUs = RateUsScreen.Build();
        var throwing = ThrowingBar();
        var toolsBelt = ToolsBeltScreen.Build();
        var speedUp = SpeedUpScreen.Build();
        var warehouse = WarehouseScreen.Build();
        var building = AttachPrompt();
        var (homeward, returnButton) = Prompt("ReturnToRustvale", MaterialIconKind.HomeImportOutline);
        var scrappress = InsertPrompt("InsertScrap", MaterialIconKind.ArrowCollapseDown,
            button => new ScrappressPanel { InsertButton = button });
        var meltingPot = InsertPrompt("InsertBlock", MaterialIconKind.Pot,
            button => new MeltingPotPanel { InsertButton = button });
        var incinerator = InsertPrompt("InsertMixed", MaterialIconKind.Fire,
            button => new IncineratorPanel { InsertButton = button });
        var shredder = ShredderScreen.Build();
        var (sellAllOffer, sellAll, doubleSellAll) = SellAllOffer();
        var treasureShop = TreasureShopPrompt();
        var renovation = RenovationScreen.Build();
        var saleOffer = RenovationScreen.SaleOffer();
        var (garage, workshop, enterGarage) = GarageScreen.Build();
        var crafting = CraftingScreen.Build();
        var shop = GiftsScreen.Build();
        var market = MarketScreen.Build();
        var achievements = AchievementsScreen.Build();
        var tutorial = TutorialScreen.Build();

        var (description, nameText, descriptionText) = Description();
        var (infoLine, infoText) = InfoLine();
        var aboveAim = new Widget { Grow = 1, Margin = new Edges(Bottom: CLEAR_OF_AIM), Children = [infoLine] };
        // The description has a holder of its own, so that the garage's view can put it away while it is aimed at things.
        var descriptionHolder = new Widget { Children = [description] };
        var belowAim = new Widget { Grow = 1, Margin = new Edges(Top: CLEAR_OF_AIM), Children = [descriptionHolder] };
        var notebook = NotebookScreen.Build(descriptionHolder);
        // Messages and the description keep to either side of the aim, each in a layer of its own: the pages cover the
        // description of what stands behind them, not the messages that tell why they refused.
        var messages = new Column { Spacing = 0, Children = [aboveAim, new Widget { Grow = 1 }] };
        var aimedAt = new Column { Spacing = 0, Children = [new Widget { Grow = 1 }, belowAim] };

        var edges = new Widget
        {
            Padding = 2 * GAP,
            Children = [topRight, topLeft, banner.Widget, throwing.Widget, toolsBelt.Widget, sellAllOffer],
        };
        var canvas = new Canvas
        {
            Children =
            [
                // What the counters gain or lose flies beside them, under the pages that show totals of their own. The message
                // line lies over the garage's screens, the market's window, the notebook and the upgrades, which refuse
                // through it.
                controls.Widget, edges, badges, aimedAt, workshop.Widget, renovation.Widget, enterGarage, market.EnterButton,
                garage.Widget,
                crafting.Widget, notebook.Widget, shop.Widget, market.Widget, upgrades.Page.Widget, tasks.Page.Widget, achievements.Widget,
                map.GameObject.Get<Widget>(), phone.GameObject.Get<Widget>(), board.GameObject.Get<Widget>(), messages,
                warehouse.Widget, building.Widget, homeward, scrappress.Widget, meltingPot.Widget, incinerator.Widget, shredder.Widget,
                notices.Widget, speedUp.Widget,
                treasureShop.Widget, saleOffer.Widget, finished.Widget, pauseMenu.Widget, feedback.Widget,
                rateUs.Widget, tutorial.Widget,
            ],
        };
        return canvas.GameObject.Add(new MainscreenPanel
        {
            MenuButton = menuButton,
            FpsCounter = fpsCounter,
            MenuPanel = pauseMenu,
            MailsPanel = feedback,
            RateUsPanel = rateUs,
            OptionsPanel = optionsPanel,
            IngameNotificationsPanel = notices,
            CashPanel = cashPanel,
            InteractionPanel = controls,
            TutorialPanel = tutorial,
            SpeedUpPanel = speedUp,
            WarehousePanel = warehouse,
            BuildingPanel = building,
            ScrappressPanel = scrappress,
            MeltingPotPanel = meltingPot,
            IncineratorPanel = incinerator,
            ShredderPanel = shredder,
            ItemDescription = description,
            ItemNameText = nameText,
            ItemDescriptionText = descriptionText,
            InfoLine = infoLine,
            InfoText = infoText,
            ThrowingPanel = throwing,
            ToolsBeltPanel = toolsBelt,
            AdButton = adButton,
            AdIndicatorImage = adGlow,
            AdIndicatorColor = Accent,
            SellAllButton = sellAll,
            DoubleSellAllButton = doubleSellAll,
            SellAllOffer = sellAllOffer,
            TreasureShopPanel = treasureShop,
            MarketPanel = market,
            RenovationPanel = renovation,
            SellingPanel = saleOffer,
            GaragePanel = garage,
            CraftingPanel = crafting,
            NotebookPanel = notebook,
            ShopPanel = shop,
            ShopButton = shopButton,
            WorkshopPanel = workshop,
            UpgradesPanel = upgrades.Page,
            UpgradesButton = upgrades.Button,
            AchievementsPanel = achievements,
            TasksPanel = tasks.Page,
            TasksButton = tasks.Button,
            MainTaskDisplayPanel = banner,
            FinishedPanel = finished,
            EnterGarageButton = enterGarage,
            MapPanel = map,
            PhonePanel = phone,
            PhoneButton = phoneButton,
            PhoneButtonBlinker = phoneBlinker,
            SpawningBoardPanel = board,
            ReturnToRustvaleButton = returnButton,
            FrontElements =
            [
                controls.MovementJoystick, controls.JumpButton, controls.RotationJoystick, controls.Cursor,
                controls.RightInteractionButtonsContainer, controls.BottomInteractionButtonsContainer, cursorHint,
                descriptionHolder, upgrades.Button.Button, tasks.Button.Button, phoneButton, shopButton,
            ],
        });
    }

    /// <summary>
    /// The offer to sell the cart's load where it stands, low in the middle above the controls, with the doubled price
    /// for a video beside it.
    /// </summary>
    private static (Panel Offer, Button SellAll, Button DoubleSellAll) SellAllOffer()
    {
        var sellAll = new Button
        {
            Name = "Sell all button",
            Icon = new Sprite(MaterialIconKind.CashMultiple, Text),
            Look = ButtonLook.Primary,
        };
        var doubled = new Button
        {
            Name = "Double sell all button",
            Icon = MaterialIconKind.PlayBoxOutline,
            Look = ButtonLook.Glass,
        };
        doubled.Label.Color = Cash;
        var offer = Strip(Anchor.Bottom, KeyHint("PromptKey", "SellAllCaption"), sellAll, doubled);
        (offer.Name, offer.Active, offer.Margin) = ("Sell all offer", false, new Edges(Bottom: 14 * GAP));
        (sellAll.Active, doubled.Active) = (false, false);
        return (offer, sellAll, doubled);
    }

    /// <summary>The treasure stall's offer: what the table's lot fetches, to take or to leave.</summary>
    private static TreasureShopPanel TreasureShopPrompt()
    {
        var cost = new Label
        {
            Name = "Treasure price",
            Size = TITLE_TEXT,
            Weight = FontWeight.Bold,
            Color = Cash,
            Wraps = false,
        };
        var sell = new Button("TreasureShopSell")
        {
            Name = "Treasure sell",
            Icon = MaterialIconKind.CashMultiple,
            Look = ButtonLook.Primary,
        };
        var close = Furniture.CloseButton();
        var price = new Row { Spacing = GAP, Children = [new Picture(Furniture.CashIcon) { Size = ICON_SIZE }, cost] };
        var content = new Column { Spacing = 2 * GAP, Children = [new Label("TreasureShopText"), price, sell] };
        var window = Furniture.Window("TreasureShopTitle", close, content, width: 420);
        return window.GameObject.Add(new TreasureShopPanel { SellButton = sell, CloseButton = close, CostText = cost });
    }

    /// <summary>The counters, which lie over a canvas-wide layer that their badges fly across.</summary>
    private static CashPanel Counters(Widget badges)
    {
        var cash = Counter("Cash", Cash);
        var emeralds = Counter("Emeralds", Emerald);
        var strip = new Panel
        {
            Anchor = Anchor.TopLeft,
            Color = Glass,
            Padding = (2 * GAP, GAP),
            BlocksPointer = false,
            Children =
            [
                new Row
                {
                    Height = ICON_SIZE + GAP,
                    Children = [new Picture(Furniture.CashIcon), cash, Gap(), new Picture(Furniture.EmeraldIcon), emeralds],
                },
            ],
        };

        return strip.GameObject.Add(new CashPanel
        {
            GrowCurve = Curve.Overshoot,
            ShrinkCurve = Curve.Steady,
            FloatCurve = Curve.EaseInOut,
            CashIncreasedColor = Cash,
            CashDecreasedColor = Refusal,
            GrowDuration = 0.3f,
            IdleDuration = 0.5f,
            MergeDuration = 0.45f,
            CashAmountText = cash,
            EmeraldsAmountText = emeralds,
            CurrencyElementPrefab = Badge,
            CurrencyElementParent = badges,
            // Out to the right of the strip, where nothing else lies: under it the video offer's own sum would be overwritten.
            PopUpOffset = new(26 * GAP, 0),
        });
    }

    /// <summary>
    /// The offer of a video for cash, just under the counters where the eye goes when money runs short, in a ring that
    /// glows when the offer could help.
    /// </summary>
    private static (Widget Offer, Button Button, Panel Glow) AdOffer()
    {
        var button = new Button
        {
            Name = "Rewarded video button",
            Icon = MaterialIconKind.PlayBoxOutline,
            Text = RVCashText.Format(250),

            // Solid, so that the glow shows as a ring round it rather than through it.
            Look = new ButtonLook(Well, Text, Lip: 0),
        };
        button.Label.Color = Cash;
        var glow = new Panel
        {
            Name = "Rewarded video glow",
            Anchor = Anchor.TopLeft,
            Color = Color.Clear,
            Radius = RADIUS + GAP / 2,
            Padding = GAP / 2,
            BlocksPointer = false,
            Children = [button],
        };
        glow.GameObject.Add(new RVCashText { RvCashText = button.Label });
        return (glow, button, glow);
    }

    /// <summary>The card under the aim that names what is aimed at and tells what it is worth.</summary>
    private static (Panel Card, Label Name, Label Text) Description()
    {
        var name = new Label { Name = "Item name", Weight = FontWeight.Bold, Align = TextAlign.Centre, HasShadow = true };
        var text = new Label { Name = "Item description", Size = SMALL_TEXT, Align = TextAlign.Centre, HasShadow = true };
        var card = new Panel
        {
            Active = false,
            Anchor = Anchor.Top,
            MaxWidth = 420,
            Color = Glass,
            Padding = (3 * GAP, 1.5f * GAP),
            BlocksPointer = false,
            Children = [new Column { Spacing = GAP / 2, Children = [name, text] }],
        };
        return (card, name, text);
    }

    /// <summary>The line above the aim where messages come and go, each in the colour of what it says.</summary>
    private static (Panel Line, Label Text) InfoLine()
    {
        var text = new Label { Name = "Info text", Weight = FontWeight.Bold, Align = TextAlign.Centre, HasShadow = true };
        var line = new Panel
        {
            Active = false,
            Anchor = Anchor.Bottom,
            MaxWidth = 640,
            Color = Glass,
            Radius = 3 * GAP,
            Padding = (3 * GAP, GAP),
            BlocksPointer = false,
            Children = [text],
        };
        return (line, text);
    }

    // Low in the middle, where the eye already is when it follows what it throws.
    private static ThrowingPanel ThrowingBar()
    {
        var bar = new Bar { Width = 36 * GAP, Height = GAP + GAP / 2, Track = Well.WithAlpha(0.8f) };
        var icon = new Picture(new Sprite(MaterialIconKind.ArmFlex, Accent)) { Size = ICON_SIZE };
        var panel = Strip(Anchor.Bottom, icon, bar);
        panel.Name = "Throwing bar";
        panel.Active = false;
        panel.Margin = new Edges(Bottom: 8 * GAP);
        return panel.GameObject.Add(new ThrowingPanel { ThrowPowerSlider = bar });
    }

    private static MenuPanel PauseMenu(MailsPanel feedback)
    {
        var resume = new Button("BackToGame") { Icon = MaterialIconKind.Play, Look = ButtonLook.Primary };
        var options = new Button("Options") { Icon = MaterialIconKind.Cog };
        var achievements = new Button("AchievementsButton") { Name = "Achievements", Icon = MaterialIconKind.Trophy };
        var contact = new Button("ContactUs") { Icon = MaterialIconKind.EmailEdit };
        var leave = new Button("BackToMenu") { Icon = MaterialIconKind.ExitToApp };
        var buttons = new Column { Spacing = 2 * GAP, Children = [resume, options, achievements, contact, leave] };

        // The form lies over the menu, so that closing it goes back there. Sending goes back to the yard, where the
        // message line tells how the mail fared.
        contact.Clicked += () => feedback.SetPanelVisibility(true);

        var window = Furniture.Window("PauseMenu", close: null, buttons, width: 400);
        window.Escaped += resume.Click;
        feedback.SendMessageClicked += (_, _) => resume.Click();
        return window.GameObject.Add(new MenuPanel
        {
            BackToGameButton = resume,
            OptionsButton = options,
            BackToMenuButton = leave,
            AchievementsButton = achievements,
            ContactUsButton = contact,
        });
    }

    /// <summary>The feedback form: where to answer, what to say, and a button to send it.</summary>
    private static MailsPanel FeedbackForm()
    {
        var email = new TextField("FeedbackEmailHint") { Name = "Feedback address", MaxLength = 254 };
        var message = new TextField("FeedbackMessageHint") { Name = "Feedback message", Lines = 6 };
        var send = new Button("SendFeedback") { Icon = MaterialIconKind.Send, Look = ButtonLook.Primary };
        var close = Furniture.CloseButton();
        var content = new Column
        {
            Spacing = 2 * GAP,
            Children =
            [
                new Label("FeedbackIntro"),
                Furniture.Heading("FeedbackEmail"),
                email,
                Furniture.Heading("FeedbackMessage"),
                message,
                send,
            ],
        };

        var window = Furniture.Window("FeedbackTitle", close, content, width: 640);
        return window.GameObject.Add(new MailsPanel
        {
            CloseButton = close,
            SendButton = send,
            EmailInputField = email,
            MessageInputField = message,
        });
    }

    private static Panel Strip(Anchor anchor, params IEnumerable<Widget> children) => new()
    {
        Anchor = anchor,
        Color = Glass,
        Padding = (2 * GAP, GAP),
        BlocksPointer = false,
        Children = [new Row { Spacing = 3 * GAP, Children = children }],
    };

    private static Label Counter(string name, Color color) =>
        new() { Name = name, Weight = FontWeight.Bold, Color = color, Wraps = false, MinWidth = 3 * GAP };

    private static Widget Gap() => new() { Width = GAP };

    /// <summary>The prompt to attach a carried part, low in the middle, where the eye goes from the part to the slot.</summary>
    private static BuildingPanel AttachPrompt()
    {
        var (prompt, button) = Prompt("Attach", MaterialIconKind.Hammer);
        return prompt.GameObject.Add(new BuildingPanel { AttachButton = button });
    }

    /// <summary>A machine's prompt to take what was brought to it, where the attach prompt would be.</summary>
    private static TPanel InsertPrompt<TPanel>(string term, MaterialIconKind icon, Func<Button, TPanel> panel)
        where TPanel : InsertPanel
    {
        var (prompt, button) = Prompt(term, icon);
        return prompt.GameObject.Add(panel(button));
    }

    /// <summary>A single button low in the middle, hidden until it is offered, with the prompt key on its left.</summary>
    private static (Widget Prompt, Button Button) Prompt(string term, MaterialIconKind icon)
    {
        var key = Furniture.KeyBadge("FKey");
        var button = new Button(term)
        {
            Name = $"{term} button",
            Active = false,
            Anchor = Anchor.Bottom,
            Margin = new Edges(Bottom: 26 * GAP),
            Width = 26 * GAP,
            Height = 7 * GAP,
            Radius = 7 * GAP / 2,
            Look = ButtonLook.Primary,
            Icon = icon,
            Children = [key],
        };
        return (new Widget { Name = $"{term} prompt", Children = [button] }, button);
    }

    private static Row KeyHint(string keyTerm, string term) => new()
    {
        Children =
        [
            new Label(keyTerm) { Size = SMALL_TEXT, Weight = FontWeight.Bold, Color = Accent, Wraps = false },
            new Label(term) { Size = SMALL_TEXT, Wraps = false },
        ],
    };
}
