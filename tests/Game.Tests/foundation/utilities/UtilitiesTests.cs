/*
 * Pins down the edge cases of the extension helpers for names, flag enums, reflection, component
 * copying, transform searches and JSON. Most tests are plain calls with fixed expectations. Those
 * that build scene objects or expect log messages start a FoundationHost first and keep it until
 * the test ends. The small nested types exist to give the helpers something with known members or
 * values to work on.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace Cordon.Game.Tests.foundation.utilities;

public sealed class UtilitiesTests
{
    /// <summary>
    /// The field prefix goes, whether an underscore or a leading m, and the first letter comes out
    /// as a capital: _maxHealth gives Max Health.
    /// </summary>
    [Theory]
    [InlineData("_maxHealth", "Max Health")]
    [InlineData("mDamageAmount", "Damage Amount")]
    public void Field_names_read_as_words(string name, string shown) =>
        Assert.Equal(shown, name.DisplayPrivateVarString());

    /// <summary>
    /// Unlike the private-field variant, this keeps the first letter's case, and a single letter
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("camelCaseName", "camel Case Name")]
    [InlineData("x", "x")]
    public void Camel_case_reads_as_words(string name, string shown) =>
        Assert.Equal(shown, name.DisplayCamelCaseString());

    [Fact]
    public void Capitalising_refuses_null_and_empty_text()
    {
        Assert.Equal("Zed", "zed".FirstCharToUpper());
        Assert.Equal(
            "input",
            Assert.Throws<ArgumentNullException>(() => ((string)null!).FirstCharToUpper()).ParamName
        );
        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message when it has one.
        Assert.StartsWith(
            "input cannot be empty",
            Assert.Throws<ArgumentException>(() => "".FirstCharToUpper()).Message
        );
    }

    [Flags]
    public enum Bits
    {
        None = 0,
        One = 1,
        Two = 2,
        Four = 4,
        Six = 6,
    }

    public enum Plain
    {
        A,
    }

    [Fact]
    public void Flags_overlap_rather_than_contain()
    {
        // 5 is One and Four, 6 is Two and Four; they share Four, so the answer is true although
        // Two is missing. Enum's own HasFlag would say false, and it wins over an extension in
        // instance syntax, hence the static call.
        Assert.True(EnumExtensions.HasFlag((Bits)5, Bits.Six));
        // Passing false clears the flag: 5 without Four leaves 1.
        Assert.Equal(Bits.One, ((Bits)5).SetFlags(Bits.Four, false));
        Assert.Equal(Bits.None, Array.Empty<Bits>().CombineFlags());
        Assert.Empty(Bits.None.GetFlags());
        // A named combination counts as a flag of its own, so Six is listed after the Two and Four
        // that make it up, while None is left out.
        Assert.Equal([Bits.Two, Bits.Four, Bits.Six], ((Bits)6).GetFlags());
        // ToList walks the result inside the lambda, so the exception is caught here even if it is
        // only raised on enumeration.
        var error = Assert.Throws<ArgumentException>(() => Plain.A.GetFlags().ToList());
        Assert.Contains("doesn't have the 'Flags' attribute", error.Message);
    }

    public class Base
    {
        public int BaseField;

        public int BaseProperty { get; set; }
    }

    public sealed class Derived : Base
    {
        public int OwnField;
        /// <summary>
        /// Shows up in the expected list only when private members are asked for, whereas the
        /// Hidden property is listed either way.
        /// </summary>
        private int hidden = 0;

        public int OwnProperty { get; set; } = 0;

        public int Hidden => hidden;
    }

    [Theory]
    [InlineData(false, "OwnField,BaseField,OwnProperty,Hidden,BaseProperty")]
    [InlineData(true, "OwnField,hidden,BaseField,OwnProperty,Hidden,BaseProperty")]
    public void Public_members_are_listed_once_each_own_then_base(bool getPrivate, string expected)
    {
        // Backing fields of auto-properties have names such as <OwnProperty>k__BackingField;
        // dropping names with an angle bracket keeps them out of the comparison.
        var names = typeof(Derived)
            .GetAllPublicMembers(getPrivate)
            .Where(m => !m.Name.Contains('<'))
            .Select(m => m.Name);
        Assert.Equal(expected, string.Join(",", names));
    }

    [Fact]
    public void Derived_types_are_found_through_their_base_chains()
    {
        Assert.Contains(typeof(Derived), AppDomain.CurrentDomain.GetAllDerivedTypes(typeof(Base)));
        Assert.DoesNotContain(
            typeof(Base),
            AppDomain.CurrentDomain.GetAllDerivedTypes(typeof(Base))
        );
        // List<int> does not inherit from List<>, yet it counts as a match because its generic
        // definition is the one asked for.
        Assert.True(ReflectionExtensions.IsSubclassOfRawGeneric(typeof(List<>), typeof(List<int>)));
    }

    private sealed class Gunsight : Component
    {
        /// <summary>
        /// One property and one field, each with a default that differs from the value the test
        /// sets, so a copy that was merely constructed would show 1 and dot.
        /// </summary>
        public float Zoom { get; set; } = 1;
        public string Reticle = "dot";
    }

    [Fact]
    public void A_copied_component_carries_the_originals_values()
    {
        using var host = FoundationHost.Start();
        var original = new SceneObject("gun").Add(new Gunsight { Zoom = 4, Reticle = "cross" });
        var copy = original.CopyComponent(new SceneObject("other"));
        Assert.Equal((4f, "cross"), (copy.Zoom, copy.Reticle));
        Assert.NotSame(original, copy);
        Assert.True(copy.IsActiveAndEnabled);
    }

    [Fact]
    public void Child_searches_go_level_by_level_and_stop_at_the_depth()
    {
        using var host = FoundationHost.Start();
        var root = new SceneObject("root");
        var a = new SceneObject("socket", root.Transform);
        var b = new SceneObject("b", root.Transform);
        // Same name as the first child but one level further down, so depth 1 finds only the
        // first, depth 2 finds both with the nearer one leading, and depth 0 finds nothing.
        var deep = new SceneObject("socket", b.Transform);

        Assert.Equal([a.Transform], root.Transform.FindAll("socket", 1));
        Assert.Equal([a.Transform, deep.Transform], root.Transform.FindAll("socket", 2));
        Assert.Empty(root.Transform.FindAll("socket", 0));
        Assert.Same(deep.Transform, b.Transform.FindDeepChild("socket"));
    }

    public sealed class Scores : SerializableDictionary<string, int>;

    [Fact]
    public void A_stored_dictionary_reads_back_and_mismatched_lists_leave_it_empty()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("there are 3 _keys and 2 _values after deserialization.");
        var scores = new Scores { ["a"] = 1, ["b"] = 2 };
        var back = SerializableDictionary<string, int>.FromJson<Scores>(scores.ToJson());
        Assert.Equal(2, back["b"]);

        // Three keys against two values: the pairs that would still match, a and b, are dropped
        // too, and one error is logged.
        var broken = SerializableDictionary<string, int>.FromJson<Scores>(
            """{"_keys":["a","b","c"],"_values":[1,2]}"""
        );
        Assert.Empty(broken);
        Assert.Single(host.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_bare_array_is_carried_as_items()
    {
        // The array is wrapped in an object under Items, and FromJson reads the same wrapper back.
        Assert.Equal("""{"Items":[1,2]}""", JsonExtensions.ToJson(new[] { 1, 2 }));
        Assert.Equal([3, 4], JsonExtensions.FromJson<int>("""{"Items":[3,4]}"""));
        Assert.Contains("\n", JsonExtensions.ToJson(new[] { 1 }, true));
    }
}
