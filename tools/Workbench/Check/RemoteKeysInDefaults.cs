/*
 * Compares the reads recorded in the run with the default layers of the remote config consumers.
 * Each read is looked up in its own consumer's layer, where Types gathers the matches from the
 * four typed lists and Fits judges a single match. A second pass then compares the layers with
 * each other, including keys that no read mentions.
 */
using Cordon.Content.Tuning;
using Tarvibase.RemoteConfigs;

namespace Cordon.Workbench.Check;

/// <summary>
/// Every remote key the game reads is in its consumer's default layer once, under the getter's
/// type: a key missing there is never found, whatever the server sends, and reads as false or 0.
/// </summary>
public sealed class RemoteKeysInDefaults : ICheckRule
{
    public string Name => "remote-keys-in-defaults";

    public IEnumerable<string> Problems(CheckRun run)
    {
        // Consumer ids must differ: ToDictionary throws on a repeated one, and the rule then
        // reports nothing.
        var layers = RemoteDefaults.Consumers().ToDictionary(c => c.Id, c => c.Default);
        foreach (var (consumer, key, type) in run.Reads.OrderBy(r => r.Consumer).ThenBy(r => r.Key))
        {
            if (!layers.TryGetValue(consumer, out var layer))
            {
                yield return $"'{key}' is read from '{consumer}', which has no default layer";
                continue;
            }
            // One type per matching entry, not per distinct type: a key held once as bool and once
            // as int gives 2, and so does a key listed twice among the ints. The type is compared
            // only when there is exactly one match.
            var found = Types(layer, key).ToList();
            if (found.Count == 0)
                yield return $"'{key}' is read from '{consumer}' but its default layer lacks it";
            else if (found.Count > 1)
                yield return $"'{key}' stands {found.Count} times in the '{consumer}' defaults ({string.Join(", ", found.Select(t => t.Name))})";
            else if (!Fits(found[0], type))
                yield return $"'{key}' of '{consumer}' is read as {type.Name} but its default is a {found[0].Name}";
        }
        // The shared maps of all layers fail on a key that two consumers both hold.
        foreach (
            var twice in layers
                .SelectMany(l => AllKeys(l.Value).Select(k => (Consumer: l.Key, Key: k)))
                .GroupBy(p => p.Key)
                .Where(g => g.Count() > 1)
        )
            yield return $"'{twice.Key}' stands in more than one default layer ({string.Join(", ", twice.Select(p => p.Consumer))})";
    }

    /// <summary>
    /// The types must be equal, with no widening: an int default read as float is reported. Only a
    /// read recorded as Enum has a choice, a string or an int.
    /// </summary>
    private static bool Fits(Type stored, Type read) =>
        stored == read
        || (read == typeof(Enum) && (stored == typeof(string) || stored == typeof(int)));

    private static IEnumerable<Type> Types(RemoteConfigsStorage layer, string key)
    {
        foreach (var e in layer.BoolElements.Where(e => e.Key == key))
            yield return typeof(bool);
        foreach (var e in layer.IntElements.Where(e => e.Key == key))
            yield return typeof(int);
        foreach (var e in layer.FloatElements.Where(e => e.Key == key))
            yield return typeof(float);
        foreach (var e in layer.StringElements.Where(e => e.Key == key))
            yield return typeof(string);
    }

    /// <summary>
    /// Distinct makes a key repeated inside one layer count once, so a group of 2 in the caller
    /// means two layers hold it.
    /// </summary>
    private static IEnumerable<string> AllKeys(RemoteConfigsStorage layer) =>
        layer
            .BoolElements.Select(e => e.Key)
            .Concat(layer.IntElements.Select(e => e.Key))
            .Concat(layer.FloatElements.Select(e => e.Key))
            .Concat(layer.StringElements.Select(e => e.Key))
            .Distinct();
}
