namespace Glades.Platform;

/// <summary>The three kinds of value the preference store keeps.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference with its type, so an integer never reads back as a float.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string String)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, "");

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, "");

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);
}
