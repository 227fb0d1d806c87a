/*
 * Tests translation, number formats, text order and the parsing of term tables. The constructor
 * loads two tiny tables into the app's Localiser, of which the first, English, is the language in
 * use until a test chooses another. Some tests then replace them with tables of their own or with
 * the game's. Wallet plays the part of a component that supplies parameters to any text.
 */
using Rustvale.Content.Terms;
using Rustvale.Engine.Localisation;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Localisation;

public sealed class LocaliserTests : IDisposable
{
    private readonly TestApp test = new();

    /// <summary>
    /// The first table mixes in a comment line, Windows line ends, an equals sign within a text and
    /// a written-out \n, which has to come back as a line break.
    /// </summary>
    public LocaliserTests() => Localiser.Use(
    [
        TermTable.Parse("English", "# Shop\r\nTyre = tyre\r\nOffer = A {item} = {price}.\\nYou have {cash}."),
        TermTable.Parse("Deutsch", "Tyre = Reifen\nOffer = Ein {item}: {price}"),
    ]);

    private Localiser Localiser => test.App.Localiser;

    public void Dispose() => test.Dispose();

    [Fact]
    public void Parameters_come_from_the_text_first_and_then_from_providers_that_are_enabled()
    {
        var wallet = test.Add(new Wallet());
        var parameters = new TermParameters().SetTerm("item", "Tyre").Set("price", 1200);
        // Wallet also answers "price" with 7, so 1200 shows that the text's own parameter wins.
        Assert.Equal("A tyre = 1200.\nYou have 7.", Localiser.Translate("Offer", parameters));

        wallet.Enabled = false;
        // A parameter that nobody supplies stays in its braces.
        Assert.Equal("A tyre = 1200.\nYou have {cash}.", Localiser.Translate("Offer", parameters));

        Localiser.Language = "Deutsch";
        // An unknown language is ignored and German stays. The item was set as a term, so the same
        // parameters now give "Reifen".
        Localiser.Language = "Klingon";
        Assert.Equal("Ein Reifen: 1200", Localiser.Translate("Offer", parameters));
    }

    [Fact]
    public void New_tables_keep_the_language_when_they_have_it_and_else_begin_with_their_first()
    {
        Localiser.Language = "Deutsch";
        // German is kept although it comes second, and its text is already the new one.
        Localiser.Use([TermTable.Parse("English", "Tyre = tyre"), TermTable.Parse("Deutsch", "Tyre = Altreifen")]);
        Assert.Equal(("Deutsch", "Altreifen"), (Localiser.Language, Localiser.Translate("Tyre")));

        Localiser.Use([TermTable.Parse("English", "Tyre = tyre")]);
        Assert.Equal(("English", "tyre"), (Localiser.Language, Localiser.Translate("Tyre")));
    }

    [Fact]
    public void The_games_languages_write_numbers_each_in_its_own_way()
    {
        Localiser.Use(TermTables.All);
        Assert.Equal(("1.8", "1200"), (Localiser.Number(1.8f), Localiser.Number(1200)));

        Localiser.Language = "Deutsch";
        Assert.Equal(("1,8", "1200"), (Localiser.Number(1.8f), Localiser.Number(1200)));
    }

    [Fact]
    public void Texts_are_ordered_without_regard_to_case_and_with_umlauts_beside_their_plain_letters()
    {
        string[] names = ["Zementsack", "Ölfass", "ofen", "Autorad", "Öl", "Straße", "Strasse"];

        // The input has "Straße" before "Strasse" and Order is stable, so their swapped places
        // show that the comparer itself settles the tie.
        Assert.Equal(["Autorad", "ofen", "Öl", "Ölfass", "Strasse", "Straße", "Zementsack"], names.Order(TextOrder.Instance));
    }

    [Fact]
    public void An_unknown_term_stands_for_itself_and_is_remembered()
    {
        Assert.Equal("Barrel", Localiser.Translate("Barrel"));
        Assert.Equal("", Localiser.Translate(""));
        Assert.Equal(["Barrel"], Localiser.MissingTerms);
    }

    /// <summary>
    /// The three files lack the equals sign, lack a text after it, and define one term twice.
    /// </summary>
    [Theory]
    [InlineData("Tyre")]
    [InlineData("Tyre =")]
    [InlineData("Tyre = tyre\nTyre = tire")]
    public void A_faulty_table_is_refused(string file) => Assert.Throws<FormatException>(() => TermTable.Parse("English", file));

    [Fact]
    public void Every_language_of_the_game_has_the_same_terms_and_parameters()
    {
        var english = Signatures(TermTables.All[0]);
        Assert.All(TermTables.All, table => Assert.Equal(english, Signatures(table)));

        // Sorting makes the order of terms and parameters irrelevant. The two tables of the
        // constructor would differ here, since only the English "Offer" uses cash.
        static List<string> Signatures(TermTable table) => [.. table.Texts
            .Select(entry => $"{entry.Key}({string.Join(',', TermTable.ParametersOf(entry.Value).Order())})").Order()];
    }

    private sealed class Wallet : GlobalParameterProvider
    {
        /// <summary>
        /// Null means that this provider has no value for the name.
        /// </summary>
        public override string? GetParameterValue(string name) => name is "cash" or "price" ? "7" : null;
    }
}
