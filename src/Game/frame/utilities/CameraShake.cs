using System.Collections;
using Engine.Objects;
using Engine.Timing;

namespace Game.frame;

/// <summary>Shakes its object around its rest position for two seconds; offsets add up frame after frame.</summary>
public class CameraShake : Component
{
    private const float ShakeSeconds = 2f;
    private const float Strength = 1f;

    private readonly Random _random = new();
    private Coroutine? _shake;

    public Vector3 myLocalPosition;

    protected override void Start() => myLocalPosition = transform.LocalPosition;

    /// <summary>Starts a shake from the rest position, ending one still running.</summary>
    public void PlayCameraShake()
    {
        transform.LocalPosition = myLocalPosition;
        StopCoroutine(_shake);
        _shake = StartCoroutine(Shake());
    }

    private IEnumerator Shake()
    {
        var end = Time.time + ShakeSeconds;
        while (Time.time < end)
        {
            transform.LocalPosition += new Vector3(Offset(), Offset(), Offset());
            yield return WaitForEndOfFrame.Instance;
        }
        transform.LocalPosition = myLocalPosition;
    }

    private float Offset() => (float)(_random.NextDouble() * 2 - 1) * Strength;
}
