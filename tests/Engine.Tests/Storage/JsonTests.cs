/*
 * Checks the JSON form of stored records: what is written, under which name and in what order, and
 * how text is read back. Table and its helper types hold the member kinds under test, Sample fills
 * one, and SampleText is the exact text it must give. Tests compare against that text because
 * Table defines no equality of its own. ToJson and FromJson make the round trip, while Overwrite
 * changes an existing object in place.
 */
using System.Text.Json;
using Cordon.Engine.Storage.Json;
using CsCheck;

namespace Cordon.Engine.Tests.Storage;

public sealed class JsonTests
{
    /// <summary>
    /// The values skip 2, so High must be written as its value 3 and not as its position. Without
    /// StoredByName the number is written.
    /// </summary>
    public enum Grade
    {
        None = 0,
        Low = 1,
        High = 3,
    }

    /// <summary>
    /// The attribute on the type applies wherever the enum is used, whereas NamedGrade below
    /// carries it on a single field.
    /// </summary>
    [StoredByName]
    public enum Result
    {
        Start,
        Win,
    }

    public sealed class LevelPower
    {
        [Stored]
        private int _level;

        [Stored]
        private int _power;

        public LevelPower() { }

        public LevelPower(int level, int power) => (_level, _power) = (level, power);

        public int Level => _level;

        public int Power => _power;
    }

    public struct Spot
    {
        public float X;
        public float Y;
    }

    public sealed class Table
    {
        public string _devJson = "";

        /// <summary>
        /// The attribute brings a private field into the text, under the field's own name with its
        /// underscore.
        /// </summary>
        [Stored]
        private LevelPower[] _levelPowers = [];

        /// <summary>
        /// A property is stored only when marked, here under a name other than its own. It also has
        /// to be settable on reading although it is init-only.
        /// </summary>
        [Stored("_loseMultiplier")]
        public float LoseMultiplier { get; init; } = 0.5f;

        public long Big;
        public ulong Huge;
        public Grade Grade;

        [StoredByName]
        public Grade NamedGrade;

        public Result Result;
        public Spot Spot;
        public Table? Child;
        public List<int> Counts = [];
        public string? Note;
        public int? Maybe;

        // Neither of these is stored: a private field without the attribute, a computed property.
        private int scratch = 7;

        public int Scratch => scratch;

        /// <summary>
        /// Not stored, though it can be read and set, because it lacks the attribute. The array
        /// travels through _levelPowers alone.
        /// </summary>
        public LevelPower[] LevelPowers
        {
            get => _levelPowers;
            set => _levelPowers = value;
        }
    }

    public sealed class Dated
    {
        public DateTime When;
    }

    /// <summary>
    /// Values sit at the edges where a detour through double would lose digits, such as the largest
    /// ulong, and the text mixes quotes with letters outside ASCII.
    /// </summary>
    private static Table Sample() =>
        new()
        {
            LevelPowers = [new LevelPower(1, 10), new LevelPower(5, 50)],
            LoseMultiplier = 0.1f,
            Big = long.MinValue,
            Huge = ulong.MaxValue,
            Grade = Grade.High,
            NamedGrade = Grade.Low,
            Result = Result.Win,
            Spot = new Spot { X = 1.5f, Y = -2f },
            Child = new Table { Note = "inner" },
            Counts = [3, 1, 2],
            Note = "say \"hi\" — ünïcode",
        };

    /// <summary>
    /// Nulls are written out, -2f appears without a decimal point, and only the quotes in Note are
    /// escaped. The inner child shows what an otherwise untouched Table gives.
    /// </summary>
    private const string SampleText =
        """{"_devJson":"","_levelPowers":[{"_level":1,"_power":10},{"_level":5,"_power":50}],"_loseMultiplier":0.1,"Big":-9223372036854775808,"Huge":18446744073709551615,"Grade":3,"NamedGrade":"Low","Result":"Win","Spot":{"X":1.5,"Y":-2},"Child":{"_devJson":"","_levelPowers":[],"_loseMultiplier":0.5,"Big":0,"Huge":0,"Grade":0,"NamedGrade":"None","Result":"Start","Spot":{"X":0,"Y":0},"Child":null,"Counts":[],"Note":"inner","Maybe":null},"Counts":[3,1,2],"Note":"say \"hi\" — ünïcode","Maybe":null}""";

    [Fact]
    public void A_record_is_written_compactly_in_declaration_order_under_its_stored_names()
    {
        Assert.Equal(SampleText, Json.ToJson(Sample()));
    }

    [Fact]
    public void A_record_reads_back_to_the_same_values()
    {
        var read = Json.FromJson<Table>(SampleText);

        Assert.Equal(SampleText, Json.ToJson(read));
        Assert.Equal([(1, 10), (5, 50)], read.LevelPowers.Select(p => (p.Level, p.Power)));
        Assert.Equal(ulong.MaxValue, read.Huge);
        Assert.Equal("inner", read.Child!.Note);
        // The text has no scratch, so the 7 comes from the field's initializer.
        Assert.Equal(7, read.Scratch);
    }

    [Fact]
    public void Numbers_round_trip_to_the_same_bits()
    {
        // Draws random values and compares bits, since == takes 0 and -0 as equal and NaN as
        // different from itself. The double goes through an array because Table has no member of
        // that type.
        Gen.Select(Gen.Float, Gen.Double, Gen.Long)
            .Sample(
                (f, d, l) =>
                {
                    var text = Json.ToJson(new Table { LoseMultiplier = f, Big = l });
                    var read = Json.FromJson<Table>(text);
                    var doubled = Json.FromJson<double[]>(Json.ToJson(new[] { d }))[0];
                    return BitConverter.SingleToInt32Bits(read.LoseMultiplier)
                            == BitConverter.SingleToInt32Bits(f)
                        && read.Big == l
                        && BitConverter.DoubleToInt64Bits(doubled)
                            == BitConverter.DoubleToInt64Bits(d);
                }
            );
    }

    [Fact]
    public void Overwrite_changes_only_what_the_text_names_and_replaces_arrays_whole()
    {
        var table = Sample();
        var child = table.Child;

        Json.Overwrite(
            """{"_levelPowers":[{"_level":2,"_power":20}],"Spot":{"Y":9},"Child":{"Big":4},"Unknown":[1,{"a":2}],"Grade":1}""",
            table
        );

        Assert.Equal([(2, 20)], table.LevelPowers.Select(p => (p.Level, p.Power)));
        // X is kept from before, so the struct was not rebuilt from the text alone.
        Assert.Equal(new Spot { X = 1.5f, Y = 9 }, table.Spot);
        // The child is filled in place, so references held elsewhere stay valid.
        Assert.Same(child, table.Child);
        Assert.Equal(4, child!.Big);
        Assert.Equal("inner", child.Note);
        Assert.Equal(Grade.Low, table.Grade);
        Assert.Equal(0.1f, table.LoseMultiplier);
        Assert.Equal([3, 1, 2], table.Counts);
    }

    /// <summary>
    /// Each text opens with a valid Big, so applying members while still reading would leave a 5
    /// behind. The faults include an unknown enum name, a fraction for an int, 3000000000 above the
    /// int limit of 2147483647, null for a struct, and text that breaks off inside a string.
    /// </summary>
    [Theory]
    [InlineData("""{"Big":5,"Grade":"Middle"}""", "Grade")]
    [InlineData("""{"Big":5,"Counts":[1,2.5]}""", "Counts[1]")]
    [InlineData(
        """{"Big":5,"_levelPowers":[{"_level":1,"_power":3000000000}]}""",
        "_levelPowers[0]._power"
    )]
    [InlineData("""{"Big":5,"Child":{"Note":7}}""", "Child.Note")]
    [InlineData("""{"Big":5,"Spot":null}""", "Spot")]
    [InlineData("""{"Big":5,"Note":"x"} trailing""", "")]
    [InlineData("""{"Big":5,"Note":"x\""", "")]
    public void A_flawed_text_changes_nothing_and_names_what_is_wrong(string text, string where)
    {
        var table = Sample();

        // Also accepts types derived from JsonException, so the reader may throw a more specific
        // one.
        var error = Assert.ThrowsAny<JsonException>(() => Json.Overwrite(text, table));

        Assert.Equal(SampleText, Json.ToJson(table));
        Assert.Contains(where, error.Message);
    }

    [Fact]
    public void Integral_decimals_and_both_enum_spellings_are_read()
    {
        // Writing gives each enum one form, but reading takes both: Grade is normally a number and
        // NamedGrade a name. 10.0 fits a long because its fraction is zero.
        var table = Json.FromJson<Table>("""{"Big":10.0,"Grade":"High","NamedGrade":3}""");

        Assert.Equal(10, table.Big);
        Assert.Equal(Grade.High, table.Grade);
        Assert.Equal(Grade.High, table.NamedGrade);
    }

    [Fact]
    public void A_type_that_cannot_be_stored_is_refused_by_name()
    {
        var error = Assert.Throws<NotSupportedException>(() => Json.ToJson(new Dated()));
        // The message must name the type of the offending member, not just the record that holds
        // it.
        Assert.Contains(nameof(DateTime), error.Message);
    }
}
