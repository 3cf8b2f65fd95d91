namespace Engine.Particles;

/// <summary>A value picked anew for each particle, between a smallest and a largest one.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    /// <summary>The same value every time.</summary>
    public ValueRange(float value) : this(value, value) { }

    /// <summary>The value a fraction 0..1 of the way from the smallest to the largest.</summary>
    public float At(float fraction) => Min + (Max - Min) * fraction;

    public float Pick(Random random) => At(random.NextSingle());

    public static implicit operator ValueRange(float value) => new(value);
}
