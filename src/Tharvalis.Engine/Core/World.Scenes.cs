using System.Numerics;

namespace Tharvalis.Engine;

public sealed partial class World
{
    /// <summary>
    /// Loads a scene at once (start of a run, tests). Asked for during a frame it cannot pull the
    /// scene from under the running callbacks, so it then waits for the commit point like
    /// <see cref="SceneManager.LoadScene(string)"/>.
    /// </summary>
    public void LoadSceneNow(string name)
    {
        var scene = Scenes.Get(name);
        if (stepping) Scenes.Request(scene);
        else PerformLoad(scene);
    }

    public void LoadSceneNow(int index)
    {
        var scene = Scenes.Get(index);
        if (stepping) Scenes.Request(scene);
        else PerformLoad(scene);
    }

    /// <summary>Scene loads so far.</summary>
    public long SceneLoads { get; private set; }

    private void PerformLoad(SceneDefinition scene)
    {
        Scenes.ClearPending();
        SceneLoads++;
        ClearPools();
        Sequences.ForgetEnded();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent == null && !o.KeepAcrossLoads) MarkDestroy(o);
        }
        RemoveDestroyed();
        // Objects kept across the load keep their pending destroys.
        timedDestroys.RemoveAll(static d => d.Obj.IsGone);
        Store.Flush();
        // A pause or a slow motion ends with its scene: every scene starts at the normal clock.
        Time.TimeScale = 1f;
        Scenes.ActiveSceneName = scene.Name;
        using (Building()) scene.Build(this);
        // A scene loaded at a frame's commit point is built as one loaded outside a frame is:
        // the next frame is its first.
        Physics.MakeBuilt();
    }
}
