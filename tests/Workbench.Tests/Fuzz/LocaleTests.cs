using System.Globalization;
using Cordon.Workbench.Fuzz;
using Cordon.Workbench.Kills;
using Cordon.Workbench.Monkey;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Fuzz;

[Collection(OneGameAtATime.Name)]
public sealed class LocaleTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("locale-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A German player's number and date conventions. The game is built without the system's
    /// culture data, so no culture by name can be had; one made by hand still reaches every call
    /// that formats or parses by the current culture.
    /// </summary>
    private static CultureInfo GermanLike()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        culture.NumberFormat.CurrencyDecimalSeparator = ",";
        culture.NumberFormat.CurrencyGroupSeparator = ".";
        culture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        culture.DateTimeFormat.DateSeparator = ".";
        return culture;
    }

    [Fact]
    public void A_profile_saved_under_one_culture_starts_and_plays_under_another_with_nothing_changed()
    {
        var earned = PlayOn.Levels(_folder, 1, PlayCheck.CheckDay.AddHours(-2), 2, TextWriter.Null);
        Assert.Null(earned);
        var saved = PlayCheck.Read(_folder);
        var before = SavedState.Of(saved);

        var (problem, after, errors) = Under(GermanLike(), () => PlayCheck.Run(_folder, 2));

        Assert.Null(problem);
        Assert.Empty(errors);
        Assert.Equal(before, SavedState.Of(after));
        // The daily quests' day is stored as text: read back under the new culture, it must be the
        // same day, or the quests would reset or never reset.
        Assert.Equal(saved.Strings["last_reset_time"], after.Strings["last_reset_time"]);
        Assert.Equal(
            saved.Strings["quest_data.daily_login.game_enter"],
            after.Strings["quest_data.daily_login.game_enter"]
        );
    }

    private static T Under<T>(CultureInfo culture, Func<T> run)
    {
        var (current, ui, threads, uiThreads) = (
            CultureInfo.CurrentCulture,
            CultureInfo.CurrentUICulture,
            CultureInfo.DefaultThreadCurrentCulture,
            CultureInfo.DefaultThreadCurrentUICulture
        );
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture =
            culture;
        try
        {
            return run();
        }
        finally
        {
            CultureInfo.CurrentCulture = current;
            CultureInfo.CurrentUICulture = ui;
            CultureInfo.DefaultThreadCurrentCulture = threads;
            CultureInfo.DefaultThreadCurrentUICulture = uiThreads;
        }
    }
}
