/*
 * Checks the bad values that the fuzzer writes into a saved profile, and the judgements it makes
 * about what follows. The first two theories spoil one key in memory, pass the whole profile
 * through the codec and compare what comes back, for a key that is present and for one that is
 * absent. The rest check that served bad values are distinct, which keys may reset one another,
 * and which logged errors count as escaped exceptions.
 */
using Cordon.Engine.Storage.Preferences;
using Cordon.Workbench.Fuzz;

namespace Cordon.Workbench.Tests.Fuzz;

public sealed class BadValuesTests
{
    /// <summary>
    /// Crosses three keys with each bad value. The keys must be the ones the test below stores, one
    /// of each kind: an int, a float and a string.
    /// </summary>
    public static TheoryData<string, BadValue> Cases()
    {
        var rows = new TheoryData<string, BadValue>();
        foreach (var key in new[] { "level", "cash", "record" })
        foreach (var bad in BadValues.All)
            rows.Add(key, bad);
        return rows;
    }

    // A spoiled file that the store refused would be replaced by its last good copy, and the
    // game would never see the value: every spoiling must leave a file the store reads whole.
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spoiled_value_changes_only_its_key_and_leaves_a_file_the_store_reads(
        string key,
        BadValue bad
    )
    {
        var values = new PreferenceValues();
        values.Ints["level"] = 12;
        values.Floats["cash"] = 350f;
        values.Strings["record"] = """{"LevelName":"Level_3"}""";
        // Taken before Apply, which changes the same object in place; read afterwards, it would
        // already show the spoiled value.
        var before = PlayCheck.Text(values, key);

        BadValues.Apply(values, key, bad);

        Assert.True(
            PreferenceCodec.TryDecode(PreferenceCodec.Encode(values), out var read, out var error),
            error
        );
        // Compares the decoded copy, not the object in memory, so a spoiled value that the codec
        // turned back into the old one would fail here.
        Assert.NotEqual(before, PlayCheck.Text(read, key));
        // Three keys went in, so a spoiling that dropped its key or added another would change the
        // count.
        Assert.Equal(3, read.Count);
        foreach (var other in new[] { "level", "cash", "record" }.Where(k => k != key))
            Assert.NotNull(PlayCheck.Text(read, other));
        // The text starts with the kind and a space, as in "int 12", so the first word tells how
        // the value is stored.
        var kindBefore = before!.Split(' ')[0];
        var kindAfter = PlayCheck.Text(read, key)!.Split(' ')[0];
        // Works both ways: WrongType must change the kind, and any other bad value must keep it.
        // For level, a WrongType value may not read back as "int", while the others must.
        Assert.Equal(bad == BadValue.WrongType, kindBefore != kindAfter);
    }

    public static TheoryData<StoredKind, BadValue> MissingCases()
    {
        var rows = new TheoryData<StoredKind, BadValue>();
        foreach (var kind in Enum.GetValues<StoredKind>())
        foreach (var bad in BadValues.All)
            rows.Add(kind, bad);
        return rows;
    }

    // A key that a short profile never wrote is read by the game as an int, a float or a text: a
    // spoiled one must arrive as that kind, or as another kind only when the wrong type is meant.
    [Theory]
    [MemberData(nameof(MissingCases))]
    public void A_key_the_profile_lacks_is_spoiled_as_the_kind_the_game_stores_it_as(
        StoredKind kind,
        BadValue bad
    )
    {
        var values = new PreferenceValues();
        values.Ints["level"] = 12;

        // The profile holds no entry to take the kind from, so the caller passes it as the last
        // argument.
        BadValues.Apply(values, "BossPresentationData_SLENDER", bad, kind);

        Assert.True(
            PreferenceCodec.TryDecode(PreferenceCodec.Encode(values), out var read, out var error),
            error
        );
        var stored = PlayCheck.Text(read, "BossPresentationData_SLENDER")!.Split(' ')[0];
        var expected = kind switch
        {
            StoredKind.Int => "int",
            StoredKind.Float => "float",
            _ => "string",
        };
        Assert.Equal(bad == BadValue.WrongType, stored != expected);
        Assert.Equal("int 12", PlayCheck.Text(read, "level"));
    }

    /// <summary>
    /// Served values are compared within one kind at a time: if two bad values came out the same
    /// for, say, "int", the distinct count would fall below the full count.
    /// </summary>
    [Fact]
    public void Every_served_bad_value_differs_from_the_others_for_each_kind()
    {
        foreach (var kind in new[] { "bool", "int", "float", "text" })
            Assert.Equal(
                BadValues.All.Count,
                BadValues.All.Select(bad => BadValues.Served(bad, kind)).Distinct().Count()
            );
    }

    /// <summary>
    /// The spoiled key comes first and the key that changed second. The Currency_Soft and daily
    /// login pair is tried in both orders, and neither may excuse the other.
    /// </summary>
    [Theory]
    [InlineData("quest_reset_timer", "quest_data.daily_login", true)]
    [InlineData("last_reset_time", "quest_reset_timer", true)]
    [InlineData("quest_data.daily_login", "Currency_Soft", false)]
    [InlineData("Currency_Soft", "quest_data.daily_login", false)]
    [InlineData("campaign.saved_local_level_num", "saved_location_index", true)]
    [InlineData("cons", "privacy/has_consent", true)]
    [InlineData("Weapons_current_skin", "analytics_event_data.level_weapon", true)]
    [InlineData("Weapons_current_skin", "WEAPON_UPGRADE_INDEX_AKM", false)]
    public void Only_a_spoiled_key_of_the_same_feature_may_reset_another(
        string spoiled,
        string key,
        bool follows
    ) => Assert.Equal(follows, KeyFamilies.Follows(spoiled, key));

    /// <summary>
    /// The opening "Exception in" is not enough to count: the third case has it too, yet must be
    /// false.
    /// </summary>
    [Theory]
    [InlineData("Exception in frame phase Update: System.NullReferenceException: ...", true)]
    [InlineData("Exception in UIStoreView: System.InvalidOperationException: ...", true)]
    [InlineData(
        "Exception in SessionInfoDataProvider->TryGetSessionInfo: System.Text.Json.JsonReaderException: ...",
        false
    )]
    [InlineData("QuestsDataSaver->TryLoadQuestData->'expected an object'", false)]
    public void Only_an_exception_that_ended_a_callback_counts_as_escaped(
        string error,
        bool escaped
    ) => Assert.Equal(escaped, PlayCheck.IsEscaped(error));
}
