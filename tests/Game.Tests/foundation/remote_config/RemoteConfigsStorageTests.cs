/*
 * Checks the typed layers of values and the classes that hold and choose them, without installing
 * the module. A layer keeps bool, int, float and string elements apart, takes server texts through
 * SetValues and gives its values back by type or all together through GetValues. A storage manager
 * keeps layers by state and reads from the one that the state provider has in use. The remaining
 * tests cover enum reading, the JSON form of a layer and keys defined twice.
 */
using System.Globalization;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.foundation.remote_config;

public sealed class RemoteConfigsStorageTests
{
    /// <summary>
    /// Each call makes a new layer with one element of each type, so a test may change its own
    /// without touching another's.
    /// </summary>
    private static RemoteConfigsStorage Defaults() =>
        new()
        {
            BoolElements = [new("ads_on", false)],
            IntElements = [new("ads_after_level", 3)],
            FloatElements = [new("ads_cooldown", 30f)],
            StringElements = [new("ads_unit", "a")],
        };

    /// <summary>
    /// Bools are read in any letter case, and spaces around bools and ints are ignored. In
    /// "1,000.25" the comma only groups digits, giving 1000.25. An empty text is a valid value for
    /// a string element.
    /// </summary>
    [Theory]
    [InlineData("ads_on", "TRUE", "True")]
    [InlineData("ads_on", " false ", "False")]
    [InlineData("ads_after_level", " 42 ", "42")]
    [InlineData("ads_after_level", "-7", "-7")]
    [InlineData("ads_cooldown", "1.5", "1.5")]
    [InlineData("ads_cooldown", "1,000.25", "1000.25")]
    [InlineData("ads_unit", "", "")]
    public void Server_texts_parse_into_their_typed_elements_whatever_the_players_language(
        string key,
        string text,
        string expected
    )
    {
        using var host = FoundationHost.Start();
        var previous = CultureInfo.CurrentCulture;
        // Comma and point swap roles in this culture, so a parser that used it would take the
        // point in 1.5 for a group separator and read 15.
        CultureInfo.CurrentCulture = CommaDecimals();
        try
        {
            var layer = Defaults();
            layer.SetValues(new Dictionary<string, string> { [key] = text });
            var values = new Dictionary<string, object>();
            layer.GetValues(values);
            Assert.Equal(expected, Convert.ToString(values[key], CultureInfo.InvariantCulture));
        }
        finally
        {
            // Restored even when an assertion throws, because the culture belongs to the running
            // context and would otherwise carry over into code that runs there later.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>A player's language that writes 1,5 for one and a half.</summary>
    private static CultureInfo CommaDecimals()
    {
        // InvariantCulture is read-only, so its number format can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }

    [Fact]
    public void A_text_that_does_not_parse_keeps_the_old_value_and_says_why()
    {
        using var host = FoundationHost.Start();
        var layer = Defaults();
        layer.SetValues(new Dictionary<string, string> { ["ads_on"] = "yes" });
        // The fallback is true, so a false here can come only from the kept default.
        Assert.False(layer.GetBool("ads_on", true));
        // Two warnings are expected in this order: the parser says what it could not read, then
        // the layer names the key it left alone.
        Assert.Equal(
            ["Parsing yes to bool failed", "Failed to set ads_on. Incorrect value yes"],
            host.Messages(LogLevel.Warning)
        );
    }

    [Fact]
    public void Typed_arrays_are_separate_key_spaces()
    {
        var layer = Defaults();
        // The key exists as an int with the value 3, yet asking for a float gives the fallback -1:
        // lookup goes by type and key together, with no conversion.
        Assert.Equal(-1f, layer.GetFloat("ads_after_level", -1f));
        Assert.True(layer.HasInt("ads_after_level"));
        Assert.False(layer.HasString("ads_after_level"));
    }

    [Fact]
    public void A_stored_layer_keeps_the_defaults_for_keys_its_source_left_out_and_drops_unknown_ones()
    {
        var state = new RemoteConfigsStateProvider();
        var manager = new RemoteConfigStorageManager("ads", Defaults(), state);
        var updates = new List<EStoragesState>();
        manager.Updated += updates.Add;
        // This fills the Saved layer while another state is still in use. Reads give its values
        // only after the two state calls below.
        manager.SetConfigs(
            EStoragesState.Saved,
            new Dictionary<string, string> { ["ads_after_level"] = "9", ["ads_extra"] = "1" }
        );
        state.SetMaxState(EStoragesState.Saved);
        state.TrySetState(EStoragesState.Saved);

        // There is one entry because storing the layer raises Updated and the later switch of
        // state does not.
        Assert.Equal([EStoragesState.Saved], updates);
        Assert.Equal(9, manager.GetInt("ads_after_level"));
        Assert.Equal(30f, manager.GetFloat("ads_cooldown"));
        // ads_extra has no element in the defaults and so no type to parse into; it is dropped,
        // and GetInt answers 0.
        Assert.Equal(0, manager.GetInt("ads_extra"));
        Assert.True(manager.TryGetConfigs(EStoragesState.Default, out var defaults));
        // The default layer still says 3, so storing the 9 did not write into the defaults that
        // the new layer was based on.
        Assert.Equal(3, defaults.GetInt("ads_after_level", 0));
    }

    [Fact]
    public void A_state_above_the_maximum_is_refused_without_a_word()
    {
        var state = new RemoteConfigsStateProvider();
        state.SetMaxState(EStoragesState.Saved);
        var raised = 0;
        state.StateChanged += _ => raised++;
        // Remote lies above the maximum of Saved, so the call answers false, the state stays where
        // it was and no listener is told.
        Assert.False(state.TrySetState(EStoragesState.Remote));
        Assert.Equal(EStoragesState.Default, state.CurrentState);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Tier
    {
        NONE = 0,
        LOW = 1,
        MEDIUM = 2,
    }

    /// <summary>
    /// The same key exists as text and as int. The text wins if it names a member or holds its
    /// number, so "2" gives MEDIUM despite the int 0. Empty or unknown text falls back to the int,
    /// where 1 gives LOW.
    /// </summary>
    [Theory]
    [InlineData("medium", 0, Tier.MEDIUM)]
    [InlineData("", 1, Tier.LOW)]
    [InlineData("2", 0, Tier.MEDIUM)]
    [InlineData("nonsense", 1, Tier.LOW)]
    public void Enums_read_by_name_in_any_case_else_by_the_keys_number(
        string text,
        int number,
        Tier expected
    )
    {
        var defaults = new RemoteConfigsStorage
        {
            IntElements = [new("tier", number)],
            StringElements = [new("tier", text)],
        };
        var manager = new RemoteConfigStorageManager(
            "x",
            defaults,
            new RemoteConfigsStateProvider()
        );
        // No row expects the fallback NONE, so a result can come only from the stored elements.
        Assert.Equal(expected, manager.GetEnum("tier", Tier.NONE));
    }

    [Fact]
    public void A_layer_is_stored_as_compact_json_with_every_array_and_reads_back_the_same()
    {
        var layer = Defaults();
        // The whole text is compared, so field names, array order and the lack of spaces all count
        // as part of the format. A float without a fraction is written as 30, and must still read
        // back as 30f.
        var text = Json.ToJson(layer);
        Assert.Equal(
            """{"_boolElements":[{"_key":"ads_on","_value":false}],"_intElements":[{"_key":"ads_after_level","_value":3}],"_floatElements":[{"_key":"ads_cooldown","_value":30}],"_stringElements":[{"_key":"ads_unit","_value":"a"}]}""",
            text
        );
        var back = Json.FromJson<RemoteConfigsStorage>(text);
        Assert.Equal(30f, back.GetFloat("ads_cooldown", 0));
        // Empty arrays are written out, not skipped, so the four fields are present even in an
        // empty layer.
        Assert.Equal(
            """{"_boolElements":[],"_intElements":[],"_floatElements":[],"_stringElements":[]}""",
            Json.ToJson(RemoteConfigsStorage.Empty)
        );
    }

    [Fact]
    public void A_key_defined_twice_is_reported_and_the_first_value_kept()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("RemoteConfigsStorage->GetValues: the key 'ads_on' is defined twice");
        var values = new Dictionary<string, object>();
        Defaults().GetValues(values);
        // A second layer adds to the same dictionary, so here a key must be unique across layers
        // and types, unlike in the typed lookups. The int 5 is reported and the earlier false
        // stays.
        new RemoteConfigsStorage { IntElements = [new("ads_on", 5)] }.GetValues(values);
        Assert.Equal(false, values["ads_on"]);
    }
}
