namespace Engine.Rendering;

/// <summary>
/// The drawing steps last put on screen, with the versions of their textures, so that a frame
/// which would draw the same picture again can be left undrawn.
/// </summary>
public sealed class DrawnFrame
{
    private readonly List<DrawCommand> _commands = new(256);
    private readonly List<int> _textureVersions = new(256);
    private bool _known;

    /// <summary>True when drawing the list would put exactly the remembered picture on screen.</summary>
    public bool Matches(DrawList list)
    {
        var commands = list.Commands;
        if (!_known || commands.Count != _commands.Count) return false;
        for (var i = 0; i < commands.Count; i++)
        {
            if (!commands[i].Equals(_commands[i])) return false;
            if ((commands[i].Texture?.Version ?? 0) != _textureVersions[i]) return false;
        }
        return true;
    }

    public void Remember(DrawList list)
    {
        _commands.Clear();
        _textureVersions.Clear();
        foreach (var command in list.Commands)
        {
            _commands.Add(command);
            _textureVersions.Add(command.Texture?.Version ?? 0);
        }
        _known = true;
    }

    /// <summary>The screen no longer shows the remembered picture (resized, exposed, lost): the next frame draws.</summary>
    public void Forget() => _known = false;
}
