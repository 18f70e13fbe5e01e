/*
 * Checks that the stored language, the localizer and the controller's two events agree. The
 * constructor gives the localizer a table of four languages and disables French. Controllers
 * receive no runtime, yet they act on the localizer and preferences that the tests reach through
 * the host. One test calls TryLoad itself to see its result, another lets the container start the
 * controller.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Localization;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Localization;

namespace Cordon.Game.Tests.foundation.localization;

public sealed class LocalizationControllerTests : IDisposable
{
    /// <summary>
    /// Has to equal the key the controller stores under, because the tests both seed and read the
    /// preference with it.
    /// </summary>
    private const string Key = "localization_language";

    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly List<string> heard = [];

    public LocalizationControllerTests()
    {
        var localizer = Localizer.Of(host.Runtime);
        localizer.AddTable(
            TermTable.Parse(
                "Key,English [en],German [de],French [fr],Hebrew [he]\nplay,Play,Spielen,Jouer,Play\n"
            )
        );
        // French keeps its texts but is no longer offered: a stored French is still applied, while
        // GetAllLanguages leaves it out.
        localizer.SetEnabled("French", false);
    }

    public void Dispose() => host.Dispose();

    private PreferenceStore Prefs => PreferenceStore.Of(host.Runtime);

    /// <summary>A start of the game: the installer's bindings, built and initialized.</summary>
    private LocalizationController Start()
    {
        var container = new Container();
        container.Install(new LocalizationScriptableInstaller());
        var controller = container.Resolve<LocalizationController>();
        // Both handlers are attached between Resolve and Initialize, because Initialize applies
        // the language and raises the first events.
        controller.LanguageChanged += l => heard.Add("changed " + l);
        controller.LanguageChangedAndSaved += l => heard.Add("saved " + l);
        container.Initialize();
        return controller;
    }

    [Theory]
    // The first start stores the package's language.
    [InlineData(null, "English", false, "saved English,changed English")]
    [InlineData("German", "German", true, "changed German")]
    // A language the tables no longer have is overwritten by the package's.
    [InlineData("Klingon", "English", false, "saved English,changed English")]
    // Known but not offered is still a valid choice.
    [InlineData("French", "French", true, "changed French")]
    // Not the package's spelling of a language.
    [InlineData("german", "English", false, "saved English,changed English")]
    public void Start_up_applies_the_stored_choice_or_stores_the_package_language(
        string? stored,
        string applied,
        bool loadedStored,
        string events
    )
    {
        // The null row leaves the key unset, as on a first start.
        if (stored is not null)
            Prefs.SetString(Key, stored);

        // Built without the container, so nothing has loaded the language before TryLoad is called
        // below.
        var controller = new LocalizationController(new LocalizationPackageWrapper());
        controller.LanguageChanged += l => heard.Add("changed " + l);
        controller.LanguageChangedAndSaved += l => heard.Add("saved " + l);

        Assert.Equal(loadedStored, controller.TryLoad(out var current));
        // The out value is English in each row, even where German or French is applied, so it must
        // not be taken for the applied language.
        Assert.Equal("English", current);
        // A fallback is stored first and announced as changed afterwards. A valid stored choice is
        // not written again, so only the change is heard.
        Assert.Equal(events.Split(','), heard);
        Assert.Equal(applied, Localizer.Of(host.Runtime).CurrentLanguage!.Name);
        // Klingon and the lower-case german are replaced in the store, so the next start finds a
        // valid name.
        Assert.Equal(applied, Prefs.GetString(Key));
    }

    [Fact]
    public void A_choice_changes_the_texts_and_is_stored_only_when_asked()
    {
        var controller = Start();
        Assert.Equal(["saved English", "changed English"], heard);
        // Drops the start-up events, so the comparison below covers only the choices made here.
        heard.Clear();

        Assert.True(controller.TrySetLanguage("German", save: false));
        Assert.Equal("Spielen", Localizer.Of(host.Runtime).Get("play"));
        // The texts are German by now, but the store keeps English because saving was not asked
        // for.
        Assert.Equal("English", Prefs.GetString(Key));

        Assert.True(controller.TrySetLanguage("Hebrew", save: true));
        Assert.Equal("Hebrew", Prefs.GetString(Key));
        Assert.True(controller.IsRtl());
        // Without an argument the question is about the current language, Hebrew; with a name it
        // is about that language.
        Assert.False(controller.IsRtl("German"));

        // An unknown name is refused even with saving on: no event follows and Hebrew stays
        // current.
        Assert.False(controller.TrySetLanguage("Klingon", save: true));
        Assert.Equal(["changed German", "saved Hebrew", "changed Hebrew"], heard);
        Assert.Equal("Hebrew", controller.GetCurrentLanguage());
        Assert.Equal(["English", "German", "Hebrew"], controller.GetAllLanguages());
    }

    [Fact]
    public void Editing_tools_list_no_languages_in_the_game_so_every_id_is_invalid()
    {
        // Even a usual code such as en is invalid, since there is no known language to match it.
        // An empty input has no id that could fail.
        Assert.True(LanguagesInspectorHelper.HasInvalidIds(["en"]));
        Assert.False(LanguagesInspectorHelper.HasInvalidIds([]));
        Assert.Equal("Invalid ids: en, de", LanguagesInspectorHelper.GetInvalidIds(["en", "de"]));
    }
}
