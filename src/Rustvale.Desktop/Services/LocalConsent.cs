using Rustvale.Content.Screens;
using Rustvale.Engine;
using Rustvale.Engine.Scenes;
using Rustvale.Engine.Widgets;
using Rustvale.Game.Services;

namespace Rustvale.Desktop.Services;

/// <summary>
/// Asks the player once, on a card over the scene on show, whether the game may offer its rewarded videos, and keeps
/// the answer in the preferences. The answer is this computer's own, so there is nothing to bring up to date.
/// </summary>
public sealed class LocalConsent(Application app) : IConsent
{
    public const string ANSWER_KEY = "AdvertisingConsent";

    // Over the scene's own screens, and under a rewarded video and the cover of a scene load.
    private const int CANVAS_ORDER = 40;

    private const int ALLOWED = 1;
    private const int REFUSED = 0;

    public bool CanRequestAds => app.Preferences.GetInt(ANSWER_KEY, REFUSED) == ALLOWED;

    public void RequestConsentInfoUpdate(Action<string?> completed) => ServiceDesk.Of(app).Post(() => completed(null));

    public void LoadAndShowConsentFormIfRequired(Action<string?> dismissed)
    {
        var desk = ServiceDesk.Of(app);
        if (app.Preferences.Has(ANSWER_KEY))
        {
            desk.Post(() => dismissed(null));
            return;
        }

        var form = ConsentForm.Build();
        var canvas = new Canvas { Name = "ConsentQuestion", Order = CANVAS_ORDER, Children = [form.Root] };
        var watch = canvas.GameObject.Add(new Unanswered
        {
            // The question goes with its scene; the caller still hears back, and the next visit asks again.
            Gone = () => desk.Post(() => dismissed("The question about advertising went unanswered.")),
        });

        form.Allow.Clicked += () => Answer(ALLOWED);
        form.Refuse.Clicked += () => Answer(REFUSED);
        app.Scenes.Active.Root.Add(canvas.GameObject);

        void Answer(int answer)
        {
            if (watch.IsAnswered)
                return;

            watch.IsAnswered = true;
            app.Preferences.Set(ANSWER_KEY, answer);
            app.Preferences.Flush();
            canvas.GameObject.Destroy();
            desk.Post(() => dismissed(null));
        }
    }

    /// <summary>Notices a question that leaves with its scene before it is answered.</summary>
    private sealed class Unanswered : Component
    {
        public required Action Gone { get; init; }

        public bool IsAnswered { get; set; }

        protected override void OnDestroy()
        {
            if (!IsAnswered)
                Gone();
        }
    }
}
