namespace Engine.Storage;

internal enum StoredKind { Int = 1, Float = 2, Text = 3 }

/// <summary>One value of the key-value store: a long for integers, a double for floats, or a string.</summary>
internal readonly record struct StoredValue(StoredKind Kind, object Value);
