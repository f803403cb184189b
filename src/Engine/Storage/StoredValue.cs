namespace Engine.Storage;

internal enum StoredKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored setting: its kind and its value.</summary>
internal readonly record struct StoredValue(StoredKind Kind, int Int, float Float, string? String);
