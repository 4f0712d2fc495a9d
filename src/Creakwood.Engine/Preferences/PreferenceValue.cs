namespace Creakwood.Engine.Preferences;

internal enum PreferenceKind : byte { Int, Float }

/// <summary>One stored value: its type and its 32 bits (a float is kept by its bit pattern, so NaN compares equal to itself).</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Bits)
{
    public static PreferenceValue FromInt(int value) => new(PreferenceKind.Int, value);

    public static PreferenceValue FromFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value));

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}
