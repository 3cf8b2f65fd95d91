using System.Text.Json.Nodes;

namespace Game.services;

/// <summary>The state of one exchange series of a service: whether it succeeded, its last reply and the retries used.</summary>
public sealed class ExchangeState
{
    public bool Success { get; set; }
    public JsonNode? Json { get; set; }
    public int Retry { get; set; }

    public void Clear()
    {
        Success = false;
        Json = null;
        Retry = 0;
    }
}
