using System.Collections;
using Engine.Diagnostics;
using Engine.Timing;

namespace Game.frame;

/// <summary>
/// The component on each screen scene's root object: it receives "back" and keeps the layers
/// (overlays such as popups) that the back key closes first. Layers that share a group wait in a
/// queue until no active layer of their group is left.
/// </summary>
public class BCScene : EventManager
{
    public float waitLayerTime = 0.1f;

    private readonly List<BCLayer> _activeLayers = new();
    private readonly List<BCLayer> _waitLayers = new();
    private Dictionary<string, object?>? _datas;
    private Coroutine? _waitLayerCoroutine;

    public virtual void StartWithData(Dictionary<string, object?>? datas) => _datas = datas;

    public virtual object? GetData(string key) =>
        _datas != null && _datas.TryGetValue(key, out var value) ? value : null;

    public virtual void AddWaitLayer(BCLayer layer)
    {
        if (_waitLayers.Contains(layer))
        {
            Log.Error("duplicate the waitlayer : " + layer.gameObject.Name);
            return;
        }
        _waitLayers.Add(layer);
        StartWaitLayerCheck();
    }

    public virtual void AddLayer(BCLayer layer)
    {
        if (_activeLayers.Contains(layer))
        {
            Log.Error("duplicate the layer : " + layer.gameObject.Name);
            return;
        }
        _activeLayers.Add(layer);
        layer.parentScene = this;
        layer.StartLayer();
    }

    public virtual void RemoveLayer(BCLayer layer)
    {
        _activeLayers.Remove(layer);
        StartWaitLayerCheck();
    }

    /// <summary>Closes the newest layer when it allows the back key; pops the screen when there is none.</summary>
    public virtual void BackPressed()
    {
        if (_activeLayers.Count == 0)
        {
            EndScene();
            return;
        }
        var top = _activeLayers[^1];
        if (top.backKeyEnable) top.EndLayer();
    }

    public virtual void EndScene()
    {
        var manager = BCSceneManager.Instance;
        if (!manager.IsChanging) manager.Action(BCSceneManager.ACTION.ACTION_POP, "", null, 0.5f);
    }

    public bool IsActiveLayer(BCLayer layer) => _activeLayers.Contains(layer);

    public int GetLayerCount() => _activeLayers.Count;

    private void StartWaitLayerCheck()
    {
        if (_waitLayerCoroutine is { IsDone: false }) return;
        _waitLayerCoroutine = StartCoroutine(WaitLayerCheck());
    }

    private IEnumerator WaitLayerCheck()
    {
        while (true)
        {
            yield return new WaitForSeconds(waitLayerTime);
            var next = _waitLayers.FirstOrDefault(w => _activeLayers.All(a => a.groupId != w.groupId));
            if (next == null) break;
            AddLayer(next);
            _waitLayers.Remove(next);
        }
        _waitLayerCoroutine = null;
    }
}
