/*
 * Packs values into the preference store's integer and string entries and unpacks them again.
 * Numeric arrays pass through SetValue and GetValue, which use Base64 text holding a type byte and
 * then fixed-size little-endian elements; single vectors, rotations and colours travel the same
 * path as short float arrays. Boolean and string arrays have layouts of their own, also led by the
 * type byte. Array readers check shape and type before unpacking, and answer damage with a logged
 * error and an empty array. Overloads that test HasKey use the caller's default for an absent key
 * only, not for a damaged entry.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Storage.Preferences;

namespace Tarvik.Prefs;

/// <summary>
/// Booleans, 64-bit integers, dates, vectors, rotations and colours kept in the preference store's
/// integer and string entries. The encodings are what earlier runs stored, byte for byte.
/// </summary>
public static class PrefsExtensions
{
    /// <summary>
    /// Looked up again at each use, so a call goes to whichever store is current at that moment.
    /// </summary>
    private static PreferenceStore Store => PreferenceStore.Current;

    /// <summary>
    /// Whatever the store throws becomes a false result with nothing logged, so the return value is
    /// the only sign that the flag was not kept.
    /// </summary>
    public static bool SetBool(string name, bool value)
    {
        try
        {
            Store.SetInt(name, value ? 1 : 0);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Any integer other than zero reads as true, not just the 1 that SetBool writes.
    /// </summary>
    public static bool GetBool(string name) => Store.GetInt(name, 0) != 0;

    public static bool GetBool(string name, bool defaultValue) =>
        Store.GetInt(name, defaultValue ? 1 : 0) != 0;

    /// <summary>
    /// Writes two integer entries under suffixed names and none under the key itself, so a HasKey
    /// test on the bare key does not find a value stored here.
    /// </summary>
    public static void SetLong(string key, long value)
    {
        SplitLong(value, out var lowBits, out var highBits);
        Store.SetInt(key + "_lowBits", lowBits);
        Store.SetInt(key + "_highBits", highBits);
    }

    public static long GetLong(string key) => GetLong(key, 0);

    /// <summary>Each half that is missing takes the default's half, independently of the other.</summary>
    public static long GetLong(string key, long defaultValue)
    {
        SplitLong(defaultValue, out var defaultLow, out var defaultHigh);
        var low = Store.GetInt(key + "_lowBits", defaultLow);
        var high = Store.GetInt(key + "_highBits", defaultHigh);
        // The cast to uint stops a negative low half from spreading its sign over the high half.
        // For 2147483648 the halves are low -2147483648 and high 0; the cast turns the low half
        // back into 2147483648, while without it the result would be -2147483648.
        return ((long)high << 32) | (uint)low;
    }

    /// <summary>
    /// Cuts the number into its two 32-bit patterns, which GetLong joins again. For example
    /// 5000000000 gives high 1 and low 705032704, since 4294967296 + 705032704 is the input. The
    /// low half may come out negative even for a positive input.
    /// </summary>
    public static void SplitLong(long input, out int lowBits, out int highBits)
    {
        lowBits = unchecked((int)input);
        highBits = (int)(input >> 32);
    }

    /// <summary>The date's 64-bit binary form as decimal text; a local date is stored as UTC with its kind.</summary>
    public static void SetDateTime(string key, DateTime value) =>
        Store.SetString(key, value.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The zero date for anything that does not read back.</summary>
    public static DateTime GetDateTime(string key)
    {
        // Text that is not a number fails in TryParse, but a number that is no valid date makes
        // FromBinary throw. The catch gives both cases the same answer, and covers a failing store
        // too.
        try
        {
            var text = Store.GetString(key, "");
            return long.TryParse(
                text,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var binary
            )
                ? DateTime.FromBinary(binary)
                : default;
        }
        catch (Exception)
        {
            return default;
        }
    }

    /// <summary>
    /// An entry that exists but cannot be read gives the zero date, not defaultValue.
    /// </summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue) =>
        Store.HasKey(key) ? GetDateTime(key) : defaultValue;

    /// <summary>
    /// Stored with the Float type byte, not Vector2, so the entry belongs to GetVector2 or
    /// GetFloatArray. GetVector2Array on the same key would pass the length check, as 9 bytes are
    /// one type byte and one pair, and then be refused for its type.
    /// </summary>
    public static bool SetVector2(string key, Vector2 vector) =>
        SetFloatArray(key, [vector.X, vector.Y]);

    public static bool SetVector3(string key, Vector3 vector) =>
        SetFloatArray(key, [vector.X, vector.Y, vector.Z]);

    public static bool SetQuaternion(string key, Quaternion vector) =>
        SetFloatArray(key, [vector.X, vector.Y, vector.Z, vector.W]);

    public static bool SetColor(string key, Color color) =>
        SetFloatArray(key, [color.R, color.G, color.B, color.A]);

    /// <summary>
    /// An absent, damaged or wrongly typed entry arrives here as an empty array and so becomes
    /// zero. Floats beyond the second are ignored.
    /// </summary>
    public static Vector2 GetVector2(string key)
    {
        var values = GetFloatArray(key);
        return values.Length < 2 ? Vector2.Zero : new Vector2(values[0], values[1]);
    }

    public static Vector2 GetVector2(string key, Vector2 defaultValue) =>
        Store.HasKey(key) ? GetVector2(key) : defaultValue;

    public static Vector3 GetVector3(string key)
    {
        var values = GetFloatArray(key);
        return values.Length < 3 ? Vector3.Zero : new Vector3(values[0], values[1], values[2]);
    }

    public static Vector3 GetVector3(string key, Vector3 defaultValue) =>
        Store.HasKey(key) ? GetVector3(key) : defaultValue;

    /// <summary>
    /// Falls back to the identity rotation instead of four zeros, because an all-zero quaternion
    /// describes no rotation.
    /// </summary>
    public static Quaternion GetQuaternion(string key)
    {
        var values = GetFloatArray(key);
        return values.Length < 4
            ? Quaternion.Identity
            : new Quaternion(values[0], values[1], values[2], values[3]);
    }

    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) =>
        Store.HasKey(key) ? GetQuaternion(key) : defaultValue;

    /// <summary>
    /// With fewer than four floats the answer has all four channels at zero, alpha included.
    /// </summary>
    public static Color GetColor(string key)
    {
        var values = GetFloatArray(key);
        return values.Length < 4
            ? new Color(0, 0, 0, 0)
            : new Color(values[0], values[1], values[2], values[3]);
    }

    public static Color GetColor(string key, Color defaultValue) =>
        Store.HasKey(key) ? GetColor(key) : defaultValue;

    /// <summary>
    /// The lambda only swaps the arguments: ElementWriter takes the value first, WriteFloat the
    /// slot first.
    /// </summary>
    public static bool SetFloatArray(string key, float[] array) =>
        SetValue(key, array, ArrayType.Float, 1, static (v, s) => WriteFloat(s, v));

    public static bool SetIntArray(string key, int[] array) =>
        SetValue(
            key,
            array,
            ArrayType.Int32,
            1,
            static (v, s) => BinaryPrimitives.WriteInt32LittleEndian(s, v)
        );

    /// <summary>
    /// The component count 2 makes each slot 8 bytes, so X fills bytes 0 to 3 and Y bytes 4 to 7.
    /// GetVector2Array must read with the same count and offsets.
    /// </summary>
    public static bool SetVector2Array(string key, Vector2[] array) =>
        SetValue(
            key,
            array,
            ArrayType.Vector2,
            2,
            static (v, s) =>
            {
                WriteFloat(s, v.X);
                WriteFloat(s[4..], v.Y);
            }
        );

    public static bool SetVector3Array(string key, Vector3[] array) =>
        SetValue(
            key,
            array,
            ArrayType.Vector3,
            3,
            static (v, s) =>
            {
                WriteFloat(s, v.X);
                WriteFloat(s[4..], v.Y);
                WriteFloat(s[8..], v.Z);
            }
        );

    /// <summary>
    /// Component order is X, Y, Z, W, the same as in SetQuaternion; changing it here alone would
    /// scramble values that are already stored.
    /// </summary>
    public static bool SetQuaternionArray(string key, Quaternion[] array) =>
        SetValue(
            key,
            array,
            ArrayType.Quaternion,
            4,
            static (v, s) =>
            {
                WriteFloat(s, v.X);
                WriteFloat(s[4..], v.Y);
                WriteFloat(s[8..], v.Z);
                WriteFloat(s[12..], v.W);
            }
        );

    public static bool SetColorArray(string key, Color[] array) =>
        SetValue(
            key,
            array,
            ArrayType.Color,
            4,
            static (v, s) =>
            {
                WriteFloat(s, v.R);
                WriteFloat(s[4..], v.G);
                WriteFloat(s[8..], v.B);
                WriteFloat(s[12..], v.A);
            }
        );

    public static float[] GetFloatArray(string key) =>
        GetValue(key, ArrayType.Float, 1, static s => ReadFloat(s));

    public static int[] GetIntArray(string key) =>
        GetValue(key, ArrayType.Int32, 1, static s => BinaryPrimitives.ReadInt32LittleEndian(s));

    public static Vector2[] GetVector2Array(string key) =>
        GetValue(
            key,
            ArrayType.Vector2,
            2,
            static s => new Vector2(ReadFloat(s), ReadFloat(s[4..]))
        );

    public static Vector3[] GetVector3Array(string key) =>
        GetValue(
            key,
            ArrayType.Vector3,
            3,
            static s => new Vector3(ReadFloat(s), ReadFloat(s[4..]), ReadFloat(s[8..]))
        );

    public static Quaternion[] GetQuaternionArray(string key) =>
        GetValue(
            key,
            ArrayType.Quaternion,
            4,
            static s => new Quaternion(
                ReadFloat(s),
                ReadFloat(s[4..]),
                ReadFloat(s[8..]),
                ReadFloat(s[12..])
            )
        );

    public static Color[] GetColorArray(string key) =>
        GetValue(
            key,
            ArrayType.Color,
            4,
            static s => new Color(
                ReadFloat(s),
                ReadFloat(s[4..]),
                ReadFloat(s[8..]),
                ReadFloat(s[12..])
            )
        );

    /// <summary>
    /// The size counts only when the key is absent; a stored array comes back at its own length,
    /// even if that is shorter, longer or empty.
    /// </summary>
    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetFloatArray(key) : Filled(defaultValue, defaultSize);

    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetIntArray(key) : Filled(defaultValue, defaultSize);

    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetVector2Array(key) : Filled(defaultValue, defaultSize);

    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetVector3Array(key) : Filled(defaultValue, defaultSize);

    public static Quaternion[] GetQuaternionArray(
        string key,
        Quaternion defaultValue,
        int defaultSize
    ) => Store.HasKey(key) ? GetQuaternionArray(key) : Filled(defaultValue, defaultSize);

    public static Color[] GetColorArray(string key, Color defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetColorArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>Writes one element into its 4 x components bytes.</summary>
    public delegate void ElementWriter<T>(T value, Span<byte> slot);

    /// <summary>Reads one element from its 4 x components bytes.</summary>
    public delegate T ElementReader<T>(ReadOnlySpan<byte> slot);

    /// <summary>
    /// The common writer for arrays of 4-byte components; vectorNumber is the number of components
    /// per element. Two Vector3 values give a size of 12 and 1 + 12 * 2 = 25 bytes, with the
    /// elements starting at 1 and 13. Each call to convert sees only its own slot, so a writer that
    /// runs over fails instead of damaging its neighbour.
    /// </summary>
    public static bool SetValue<T>(
        string key,
        T[] array,
        ArrayType arrayType,
        int vectorNumber,
        ElementWriter<T> convert
    )
    {
        var size = 4 * vectorNumber;
        var bytes = new byte[1 + size * array.Length];
        bytes[0] = (byte)arrayType;
        for (var i = 0; i < array.Length; i++)
            convert(array[i], bytes.AsSpan(1 + i * size, size));
        return TryStore(key, Convert.ToBase64String(bytes));
    }

    /// <summary>
    /// Undoes SetValue, and must be given the same type and component count. An absent key is a
    /// normal case and returns an empty array without a log entry, whereas damage and a wrong type
    /// are logged before the same empty result.
    /// </summary>
    public static T[] GetValue<T>(
        string key,
        ArrayType arrayType,
        int vectorNumber,
        ElementReader<T> convert
    )
    {
        if (!Store.HasKey(key))
            return [];
        var size = 4 * vectorNumber;
        // The length comes first: an odd count of integers read as pairs is a corrupt value, not a wrong type.
        if (
            !TryDecode(Store.GetString(key, ""), out var bytes)
            || bytes.Length == 0
            || (bytes.Length - 1) % size != 0
        )
        {
            Log.Error($"[PrefsExtensions] Corrupt preference file for {key}");
            return [];
        }
        // Catches arrays whose length happens to fit. Four integers take 17 bytes, which also
        // divides evenly into two Vector2 slots, so only the type byte tells them apart.
        if (bytes[0] != (byte)arrayType)
        {
            Log.Error($"[PrefsExtensions] {key} is not a {arrayType} array");
            return [];
        }
        // A lone type byte is valid and gives zero elements, which is how an empty array reads
        // back.
        var result = new T[(bytes.Length - 1) / size];
        for (var i = 0; i < result.Length; i++)
            result[i] = convert(bytes.AsSpan(1 + i * size, size));
        return result;
    }

    /// <summary>
    /// A diagnostic that only logs. It returns silently when the text does not decode or holds no
    /// bytes, and prints a type byte outside the enum as its number.
    /// </summary>
    public static void ShowArrayType(string key)
    {
        if (!TryDecode(Store.GetString(key, ""), out var bytes) || bytes.Length == 0)
            return;
        var name = Enum.IsDefined((ArrayType)bytes[0])
            ? ((ArrayType)bytes[0]).ToString()
            : bytes[0].ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"{key} is a {name} array");
    }

    /// <summary>
    /// Turns a throwing store into false, which the array setters pass on to their callers.
    /// </summary>
    private static bool TryStore(string key, string text)
    {
        try
        {
            Store.SetString(key, text);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Only malformed Base64 counts as a failed decode; other exceptions go through to the caller.
    /// Empty text decodes successfully to no bytes, so callers must test the length before they
    /// read the type byte.
    /// </summary>
    private static bool TryDecode(string text, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }

    /// <summary>
    /// The size test comes first because Enumerable.Repeat throws on a negative count.
    /// </summary>
    private static T[] Filled<T>(T value, int size) =>
        size <= 0 ? [] : Enumerable.Repeat(value, size).ToArray();

    /// <summary>
    /// The byte order is fixed so that stored text does not depend on the processor. Only the first
    /// four bytes of the slot are touched, which is why the first component can be written without
    /// slicing.
    /// </summary>
    private static void WriteFloat(Span<byte> slot, float value) =>
        BinaryPrimitives.WriteSingleLittleEndian(slot, value);

    private static float ReadFloat(ReadOnlySpan<byte> slot) =>
        BinaryPrimitives.ReadSingleLittleEndian(slot);

    /// <summary>Type byte, the count as 4 little-endian bytes, then one bit per element, lowest bit first.</summary>
    public static bool SetBoolArray(string key, bool[] boolArray)
    {
        // Adding 7 before dividing rounds up to whole bytes: 9 elements need (9 + 7) / 8 = 2 data
        // bytes, 7 in all, and 0 elements need just the 5 header bytes.
        var bytes = new byte[5 + (boolArray.Length + 7) / 8];
        bytes[0] = (byte)ArrayType.Bool;
        for (var i = 0; i < boolArray.Length; i++)
        {
            // New arrays start zeroed, so only true elements need a write. Element 9 lands in byte
            // 5 + 1 = 6 at bit 1.
            if (boolArray[i])
                bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        }
        // The exact count has to be stored because the bits are padded to whole bytes: 9 and 16
        // elements both fill two.
        BitConverterLittleEndian(bytes.AsSpan(1, 4), boolArray.Length);
        return TryStore(key, Convert.ToBase64String(bytes));
    }

    /// <summary>How many false elements a stored count may add past its stored bits.</summary>
    private const int MaxBoolArrayPadding = 1 << 16;

    public static bool[] GetBoolArray(string key)
    {
        if (!Store.HasKey(key))
            return [];
        // Five bytes is the smallest valid form, the type byte and the count; shorter data would
        // make the reads below fail.
        if (!TryDecode(Store.GetString(key, ""), out var bytes) || bytes.Length < 5)
        {
            Log.Error($"Corrupt preference file for {key}");
            return [];
        }
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            Log.Error($"{key} is not a boolean array");
            return [];
        }
        var count = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(
            bytes.AsSpan(1, 4)
        );
        // Widened to long before multiplying, so a very large entry cannot overflow. With one data
        // byte stored is 8, and the limit below accepts counts up to 8 + 65536 = 65544.
        var stored = (long)(bytes.Length - 5) * 8;
        // A count may run past the stored bits (the rest read false), but not without bound: a
        // damaged count would otherwise allocate gigabytes from a few bytes of text.
        if (count < 0 || count > stored + MaxBoolArrayPadding)
        {
            Log.Error($"Corrupt preference file for {key}");
            return [];
        }
        var result = new bool[count];
        // Stops at whichever ends first: the count, which leaves padding bits unread, or the
        // stored bits, which leaves the remaining elements false.
        for (var i = 0; i < count && i < stored; i++)
            result[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }

    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetBoolArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>
    /// Base64 of the type byte and one length byte per string, then "|", then the strings joined.
    /// Base64 never holds "|", so the strings themselves may.
    /// </summary>
    public static bool SetStringArray(string key, string[] stringArray)
    {
        // One length byte per string follows the type byte, so the number of strings needs no
        // field of its own: it is the header length minus one.
        var header = new byte[stringArray.Length + 1];
        header[0] = (byte)ArrayType.String;
        for (var i = 0; i < stringArray.Length; i++)
        {
            var value = stringArray[i];
            // The format has no mark for null. Refusing here, before TryStore, leaves the earlier
            // entry under this key untouched.
            if (value is null)
            {
                Log.Error($"Can't save null entries in the string array when setting {key}");
                return false;
            }
            // The length must fit in one byte. It counts UTF-16 code units, so a character outside
            // the basic plane uses two of the 255.
            if (value.Length > 255)
            {
                Log.Error($"Strings cannot be longer than 255 characters when setting {key}");
                return false;
            }
            header[i + 1] = (byte)value.Length;
        }
        // The strings are joined without separators, as the header lengths are enough to cut them
        // apart. For "ab" and "c|d" the header bytes are 3, 2, 3 and the text is "AwID|abc|d".
        var text = new StringBuilder(Convert.ToBase64String(header)).Append('|');
        foreach (var value in stringArray)
            text.Append(value);
        return TryStore(key, text.ToString());
    }

    public static string[] GetStringArray(string key)
    {
        if (!Store.HasKey(key))
            return [];
        var text = Store.GetString(key, "");
        // The first bar is the one that ends the header, even when the strings contain bars too.
        var bar = text.IndexOf('|', StringComparison.Ordinal);
        // Base64 of even a single byte takes four characters, so a bar earlier than index 4, or
        // none at all (-1), cannot follow a valid header.
        if (bar < 4 || !TryDecode(text[..bar], out var header) || header.Length == 0)
        {
            Log.Error($"Corrupt preference file for {key}");
            return [];
        }
        if (header[0] != (byte)ArrayType.String)
        {
            Log.Error($"{key} is not a string array");
            return [];
        }
        var result = new string[header.Length - 1];
        var at = bar + 1;
        for (var i = 0; i < result.Length; i++)
        {
            var length = header[i + 1];
            // Checked before Substring, which would throw on text that was cut short. One string
            // that does not fit discards the whole array; characters left over after the last
            // string are ignored.
            if (at + length > text.Length)
            {
                Log.Error($"Corrupt preference file for {key}");
                return [];
            }
            result[i] = text.Substring(at, length);
            at += length;
        }
        return result;
    }

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        Store.HasKey(key) ? GetStringArray(key) : Filled(defaultValue, defaultSize);

    /// <summary>
    /// For an absent key the caller gets back the very array it passed in, not a copy, so changes
    /// to the result also change that default.
    /// </summary>
    public static string[] GetStringArray(string key, string[] defaultValue) =>
        Store.HasKey(key) ? GetStringArray(key) : defaultValue;

    /// <summary>
    /// Writes the element count for SetBoolArray; GetBoolArray reads it in the same byte order.
    /// </summary>
    private static void BitConverterLittleEndian(Span<byte> slot, int value) =>
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(slot, value);
}
