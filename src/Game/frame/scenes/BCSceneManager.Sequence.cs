/*
 * Runs one accepted change request as a coroutine that Update starts. ActionSequence checks the
 * request against the stack, edits the stack and hands the leaving and arriving entries to Change,
 * which does the fades, unloading, loading and events. _currentAction stays set meanwhile, so
 * requests are refused until FinishChange, Fail or a branch that ends early resets it. The checks
 * come before the stack is touched, so a failed request leaves it as it was.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Timing;

namespace Game.frame;

public partial class BCSceneManager
{
    private IEnumerator ActionSequence()
    {
        var name = _nextSceneName;
        switch (_currentAction)
        {
            case ACTION.ACTION_BACKKEY:
                // Cleared first because BackPressed may reach EndScene, which requests a pop only
                // while no change is running.
                _currentAction = ACTION.ACTION_NONE;
                CurrentScene()?.scene?.GetComponent<BCScene>()?.BackPressed();
                yield break;

            case ACTION.ACTION_PUSH:
            case ACTION.ACTION_PUSHFORADD:
            {
                if (IsContainsScene(name)) { Fail(FailInUse, name); yield break; }
                var old = CurrentScene();
                var entry = PushEntry(name);
                yield return Change(old, entry);
                break;
            }

            case ACTION.ACTION_INSERT:
            {
                if (!IsContainsScene(_oldSceneName)) { Fail(FailNotFound, name); yield break; }
                var old = CurrentScene();
                // With A, B, C from bottom to top and A as the old name, C and B come off and the
                // new entry lands on A.
                RemoveUntilTop(_oldSceneName);
                var entry = PushEntry(name);
                yield return Change(old, entry);
                break;
            }

            case ACTION.ACTION_REPLACE:
            {
                if (IsContainsScene(name)) { Fail(FailInUse, name); yield break; }
                // An empty stack gives a null old entry; Change then skips the unload and only
                // brings in the new scene.
                _sceneManager.TryPop(out var old);
                var entry = PushEntry(name);
                yield return Change(old, entry);
                break;
            }

            case ACTION.ACTION_REFRESH:
            {
                if (_sceneManager.Count == 0) { Fail(FailEmpty, name); yield break; }
                var old = _sceneManager.Pop();
                PushEntry(name);
                // The popped entry serves as both sides: Change unloads it, then loads the same
                // name afresh, and the new entry on the stack finds that root by name.
                yield return Change(old, old);
                break;
            }

            case ACTION.ACTION_POP:
            {
                if (_sceneManager.Count <= 1)
                {
                    Exit?.Invoke();
                    _currentAction = ACTION.ACTION_NONE;
                    yield break;
                }
                var old = _sceneManager.Pop();
                yield return Change(old, _sceneManager.Peek());
                break;
            }

            case ACTION.ACTION_POPFORNAME:
            {
                if (!IsContainsScene(name) || CurrentScene()!.name == name) { Fail(FailNotFound, name); yield break; }
                // Popped separately so its root survives RemoveUntilTop and stays until Change
                // unloads it after onFadeIn.
                var old = _sceneManager.Pop();
                RemoveUntilTop(name);
                yield return Change(old, _sceneManager.Peek());
                break;
            }

            default:
                _currentAction = ACTION.ACTION_NONE;
                break;
        }
    }

    private IEnumerator Change(SceneInfo? old, SceneInfo next)
    {
        SceneChageStart?.Invoke(next.name);
        if (onFadeIn != null) yield return onFadeIn(null, mFadeInOutDuration);

        if (old != null)
        {
            if (_currentAction == ACTION.ACTION_PUSHFORADD)
            {
                old.scene?.SetActive(false);
            }
            else
            {
                // Recorded before next.scene is read below, because FindRoot skips scenes in this
                // list. After a plain push the old entry stays on the stack without a root, so
                // returning to it loads the scene again.
                _unloads.Add(World.UnloadSceneAsync(old.name));
                old.scene = null;
            }
            if (resourceAutoUnLoad) ReleaseUnusedResources();
        }

        if (next.scene is { } root)
        {
            root.SetActive(true);
        }
        else
        {
            var load = World.LoadSceneAsync(next.name);
            while (!load.isDone) yield return WaitForEndOfFrame.Instance;
        }

        onSceneChanged?.Invoke(next.name);
        if (_nextData != null) next.scene?.GetComponent<BCScene>()?.StartWithData(_nextData);
        if (onFadeOut != null) yield return onFadeOut(null, mFadeInOutDuration);

        // Handlers still see IsChanging as true, so an Action call made from one returns false.
        SceneChageEnd?.Invoke(next.name);
        FinishChange();
    }

    private SceneInfo PushEntry(string name)
    {
        var entry = new SceneInfo(this, name);
        _sceneManager.Push(entry);
        return entry;
    }

    /// <summary>Takes entries off until the named one is on top, destroying the root objects still there.</summary>
    private void RemoveUntilTop(string name)
    {
        while (_sceneManager.Count > 0 && _sceneManager.Peek().name != name)
            GameObject.Destroy(_sceneManager.Pop().scene);
    }

    private void Fail(string message, string sceneName)
    {
        Log.Error(string.Format(message, sceneName));
        _currentAction = ACTION.ACTION_NONE;
    }

    // Pictures and sounds of an unloaded scene are plain managed memory here; collecting returns it.
    private static void ReleaseUnusedResources() => GC.Collect();
}
