/*
 * Pins the stored form of arrays, longs, booleans, dates and vectors, and what reading does when
 * that form is damaged. The helpers and the host's PreferenceStore work on the same data, so a
 * test can write through one and inspect through the other, or plant broken text directly. Three
 * outcomes are kept apart: a readable value, a missing key that takes the default, and a present
 * but unreadable one that gives an empty or fixed value instead of the default.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Rendering;
using Cordon.Engine.Storage.Preferences;
using Tarvik.Prefs;

namespace Cordon.Game.Tests.foundation.prefs;

public sealed class PrefsExtensionsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();

    private PreferenceStore Store => PreferenceStore.Of(host.Runtime);

    public void Dispose() => host.Dispose();

    private static string Base64(params byte[] bytes) => Convert.ToBase64String(bytes);

    [Fact]
    public void Arrays_are_stored_byte_for_byte_as_earlier_runs_stored_them()
    {
        PrefsExtensions.SetIntArray("ints", [1]);
        PrefsExtensions.SetFloatArray("floats", [1.5f]);
        PrefsExtensions.SetFloatArray("empty", []);
        PrefsExtensions.SetBoolArray("bools", [true, false, true]);
        PrefsExtensions.SetStringArray("strings", ["ab", "", "c|d"]);
        PrefsExtensions.SetStringArray("no_strings", []);

        // The first byte marks the element type, here 1 for integers and 0 for floats on the next
        // line. The numbers follow with the lowest byte first, so 1.5f, which is 0x3FC00000, ends
        // in 0xc0, 0x3f. Changing this layout would make values already stored unreadable.
        Assert.Equal(Base64(1, 1, 0, 0, 0), Store.GetString("ints"));
        Assert.Equal(Base64(0, 0, 0, 0xc0, 0x3f), Store.GetString("floats"));
        Assert.Equal(Base64(0), Store.GetString("empty"));
        // After the type byte come the count, 3, in four bytes and then the flags as bits from the
        // lowest up: true, false, true is 1 + 4 = 5.
        Assert.Equal(Base64(2, 3, 0, 0, 0, 5), Store.GetString("bools"));
        // The header holds one length byte per string, 2, 0 and 3, and the texts follow joined
        // together. Only the first bar separates, as Base64 has none, so the bar inside c|d
        // survives.
        Assert.Equal(Base64(3, 2, 0, 3) + "|abc|d", Store.GetString("strings"));
        Assert.Equal(Base64(3) + "|", Store.GetString("no_strings"));
        Assert.Equal(["ab", "", "c|d"], PrefsExtensions.GetStringArray("strings"));
        Assert.Equal([true, false, true], PrefsExtensions.GetBoolArray("bools"));
        Assert.Empty(PrefsExtensions.GetFloatArray("empty"));
        Assert.Empty(PrefsExtensions.GetStringArray("no_strings"));
    }

    /// <summary>
    /// 4294967296 is 2 to the power 32, so its low half is 0 and its high half 1. For -2 the low
    /// half is negative as an int, and it must be joined without its sign or it would spill into
    /// the high half.
    /// </summary>
    [Theory]
    [InlineData(-2L, -2, -1)]
    [InlineData(4_294_967_296L, 0, 1)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    public void A_long_is_two_integer_halves(long value, int low, int high)
    {
        PrefsExtensions.SetLong("coins", value);
        Assert.Equal((low, high), (Store.GetInt("coins_lowBits"), Store.GetInt("coins_highBits")));
        Assert.Equal(value, PrefsExtensions.GetLong("coins"));
    }

    [Fact]
    public void A_missing_half_of_a_long_comes_from_the_default()
    {
        Store.SetInt("coins_highBits", 1);
        // The high half is the stored 1, and the low half is taken from -1, whose lower 32 bits
        // are all set. Together they make 8589934591.
        Assert.Equal((1L << 32) | 0xFFFF_FFFFL, PrefsExtensions.GetLong("coins", -1));
    }

    [Fact]
    public void Booleans_and_dates_read_back_and_bad_dates_read_as_the_zero_date()
    {
        // A stored 2 reads as true, so the test is not for exactly 1.
        Store.SetInt("two", 2);
        Assert.True(PrefsExtensions.GetBool("two"));
        Assert.True(PrefsExtensions.GetBool("missing", true));

        var local = new DateTime(2026, 3, 1, 10, 30, 0, DateTimeKind.Local);
        PrefsExtensions.SetDateTime("closed", local);
        Assert.Equal(local, PrefsExtensions.GetDateTime("closed"));
        Assert.Equal(DateTimeKind.Local, PrefsExtensions.GetDateTime("closed").Kind);
        // DateTime.ToBinary puts the kind in the top bits, which makes a local time negative. The
        // leading minus shows that the kind is stored with the time.
        Assert.StartsWith("-", Store.GetString("closed"));

        Store.SetString("broken", "soon");
        // Text that is present but unreadable gives the zero date, although a default was passed.
        // Only the missing key below uses that default.
        Assert.Equal(default, PrefsExtensions.GetDateTime("broken", local));
        Assert.Equal(local, PrefsExtensions.GetDateTime("never", local));
    }

    [Fact]
    public void Single_vectors_take_what_they_need_of_a_float_array()
    {
        PrefsExtensions.SetVector2("v2", new Vector2(1, 2));
        PrefsExtensions.SetVector3("v3", new Vector3(1, 2, 3));
        PrefsExtensions.SetFloatArray("three", [1, 2, 3]);

        // Two floats are too few for a Vector3, which reads as zero, while a Vector2 takes the
        // first two of three.
        Assert.Equal(Vector3.Zero, PrefsExtensions.GetVector3("v2"));
        Assert.Equal(new Vector2(1, 2), PrefsExtensions.GetVector2("v3"));
        // Color and Quaternion need four floats. With three, the colour has all channels at 0 but
        // the rotation is the identity.
        Assert.Equal(new Color(0, 0, 0, 0), PrefsExtensions.GetColor("three"));
        Assert.Equal(Quaternion.Identity, PrefsExtensions.GetQuaternion("three"));
        // For a missing array the default 7 is repeated to the requested size of 3.
        Assert.Equal([7, 7, 7], PrefsExtensions.GetIntArray("missing", 7, 3));
    }

    [Theory]
    [InlineData("wrong type", "[PrefsExtensions] key is not a Float array")]
    [InlineData("odd count", "[PrefsExtensions] Corrupt preference file for key")]
    [InlineData("not base64", "[PrefsExtensions] Corrupt preference file for key")]
    public void A_fixed_width_array_that_does_not_read_back_is_an_error_and_empty(
        string damage,
        string error
    )
    {
        host.Logged.Expect(error);
        switch (damage)
        {
            case "wrong type":
                PrefsExtensions.SetIntArray("key", [1, 2]);
                Assert.Empty(PrefsExtensions.GetFloatArray("key"));
                break;
            case "odd count":
                // Three integers cannot be split into pairs, which is reported as corrupt, whereas
                // the single read below complains about the element type.
                PrefsExtensions.SetIntArray("key", [1, 2, 3]);
                Assert.Empty(PrefsExtensions.GetVector2Array("key"));
                // A present key never falls back to the default, even when it cannot be read.
                host.Logged.Expect("is not a Float array");
                Assert.Equal(Vector2.Zero, PrefsExtensions.GetVector2("key", Vector2.One));
                break;
            default:
                // The percent sign is not in the Base64 alphabet, so decoding itself fails.
                Store.SetString("key", "%%%");
                Assert.Empty(PrefsExtensions.GetFloatArray("key"));
                break;
        }
        // The empty result alone would look like an empty array, so the logged error is checked as
        // well.
        Assert.Contains(error, host.Messages(LogLevel.Error));
    }

    [Fact]
    public void Damaged_boolean_and_string_arrays_read_as_empty_with_the_corrupt_value_error()
    {
        host.Logged.Expect("Corrupt preference file for");
        // The four bytes after the type are the count, here -1.
        Store.SetString("negative", Base64(2, 0xff, 0xff, 0xff, 0xff));
        Store.SetString("bad_bools", "not base64!");
        // The header promises a text of 9 characters, but only 3 follow the bar.
        Store.SetString("short_text", Base64(3, 9) + "|abc");
        Store.SetString("bad_header", "@@@@@|abc");
        // The count is int.MaxValue with a single byte of flags behind it. It has to be refused
        // and not trusted as an array size.
        Store.SetString("huge", Base64(2, 0xff, 0xff, 0xff, 0x7f, 0x01));

        Assert.Empty(PrefsExtensions.GetBoolArray("negative"));
        Assert.Empty(PrefsExtensions.GetBoolArray("huge"));
        Assert.Empty(PrefsExtensions.GetBoolArray("bad_bools"));
        Assert.Empty(PrefsExtensions.GetStringArray("short_text"));
        Assert.Empty(PrefsExtensions.GetStringArray("bad_header"));
        // There are five damaged values and five errors, so each read reports exactly once.
        Assert.Equal(
            5,
            host.Messages(LogLevel.Error).Count(m => m.StartsWith("Corrupt preference file for"))
        );
    }

    [Fact]
    public void A_boolean_array_longer_than_its_bits_is_padded_with_false()
    {
        // The count is 10 but only one byte of flags follows. Its 8 set bits read as true and the
        // two flags without a bit as false, with no error expected.
        Store.SetString("bools", Base64(2, 10, 0, 0, 0, 0xff));
        Assert.Equal(
            [.. Enumerable.Repeat(true, 8), false, false],
            PrefsExtensions.GetBoolArray("bools")
        );
    }

    [Fact]
    public void A_string_array_with_an_entry_too_long_or_null_is_refused_and_the_old_value_stays()
    {
        host.Logged.Expect("when setting tags");
        // 255 is the largest length that fits in the single length byte of an entry, so 256 is
        // refused.
        Assert.True(PrefsExtensions.SetStringArray("tags", [new string('a', 255)]));
        var kept = Store.GetString("tags");
        Assert.False(PrefsExtensions.SetStringArray("tags", [new string('a', 256)]));
        Assert.False(PrefsExtensions.SetStringArray("tags", [null!]));
        // Neither refused call may write anything, so the last good value has to be unchanged.
        Assert.Equal(kept, Store.GetString("tags"));
    }
}
