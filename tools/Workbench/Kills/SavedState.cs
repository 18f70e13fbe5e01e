using System.Globalization;
using System.Text;
using _project.Weapons;
using Cordon.Engine.Storage.Preferences;

namespace Cordon.Workbench.Kills;

/// <summary>
/// The part of the player's store that must never go back to a moment that was not: the currency,
/// the guns owned, chosen and upgraded, and the level numbers, as one line of text.
/// </summary>
public static class SavedState
{
    private static readonly string[] Catalogs = ["Weapons", "Weapons_Sniper"];

    private static readonly string[] GameTypes = ["campaign", "raid", "sniper", "boss"];

    public static IReadOnlyList<string> Keys { get; } = MakeKeys();

    /// <summary>The state as the running game holds it.</summary>
    public static string Of(PreferenceStore store) =>
        Line(key =>
            store.HasKey(key)
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"{store.GetInt(key)}|{store.GetFloat(key):R}|{store.GetString(key)}"
                )
                : null
        );

    /// <summary>The state as the store's file holds it.</summary>
    public static string Of(PreferenceValues values) =>
        Line(key =>
            values.Contains(key)
                ? string.Create(
                    CultureInfo.InvariantCulture,
                    $"{values.Ints.GetValueOrDefault(key)}|{values.Floats.GetValueOrDefault(key):R}|{values.Strings.GetValueOrDefault(key, "")}"
                )
                : null
        );

    private static string Line(Func<string, string?> read)
    {
        var line = new StringBuilder();
        foreach (var key in Keys)
        {
            if (read(key) is not { } value)
                continue;
            if (line.Length > 0)
                line.Append(' ');
            line.Append(key).Append('=').Append(value);
        }
        return line.ToString();
    }

    private static List<string> MakeKeys()
    {
        List<string> keys = ["Currency_Soft", "saved_location_index"];
        foreach (var type in GameTypes)
        {
            keys.Add($"{type}.saved_local_level_num");
            keys.Add($"{type}.saved_absolute_level_num");
        }
        foreach (var catalog in Catalogs)
        {
            keys.Add($"{catalog}_current_skin");
            foreach (var gun in Enum.GetNames<EWeaponId>())
            {
                keys.Add($"{catalog}_a_skin__{gun}");
                keys.Add($"{catalog}_tags_a_skin__{gun}");
            }
        }
        foreach (var gun in Enum.GetNames<EWeaponId>())
            keys.Add($"WEAPON_UPGRADE_INDEX_{gun}");
        return keys;
    }
}
