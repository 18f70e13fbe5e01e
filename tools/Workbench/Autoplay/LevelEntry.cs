using System.Globalization;
using _project.Economy.Power;
using _project.Game;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// What a level was entered with, for the bot's table: its power, the gun taken into it with
/// that gun's upgrade and power, and the cash in hand.
/// </summary>
public sealed record LevelEntry(
    EGameType GameType,
    int Required,
    string Gun,
    int Power,
    float Balance
)
{
    public static LevelEntry? Now(Bot bot)
    {
        if (bot.Shopper.Need() is not { } need)
            return null;
        var gun = need.Current?.GunId.ToString() ?? "none";
        var grade =
            need.Current is { } current
            && bot.Eyes.Find<PlayerWeaponPowerProvider>()?.GetGunUpgradesController(current.GunId)
                is { } upgrades
                ? upgrades.CurrentUpgradeIndex + 1
                : 0;
        return new(need.GameType, need.Required, $"{gun} {grade}", need.Power, need.Balance);
    }

    /// <summary>The table's columns after a level's result, with the health left at its end.</summary>
    public string Columns(Bot bot) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $" | {GameType} | power {Required} | gun {Gun} ({Power}) | health {HealthLeft(bot)} | balance {Balance:0}"
        );

    private static string HealthLeft(Bot bot) =>
        bot.Eyes.PlayerHealth() is { } left
            ? string.Create(CultureInfo.InvariantCulture, $"{100f * left:0}%")
            : "?";
}
