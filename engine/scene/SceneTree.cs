namespace Orvo.Engine;

/// <summary>Owns the two roots and swaps one scene for the next.</summary>
internal sealed class SceneTree
{
    private readonly Queue<SceneLoad> _loads = [];

    public SceneTree()
    {
        Root.RunAsRoot();
        KeptRoot.RunAsRoot();
    }

    public SceneObject Root { get; private set; } = new("Scene", null);

    public SceneObject KeptRoot { get; } = new("Kept", null);

    public int Index { get; private set; } = -1;

    public void Load(int index) => Swap(index, SceneBuilder.Build(Content.ReadScene(index)));

    public ILoading LoadAsync(int index)
    {
        var load = new SceneLoad(index);
        _loads.Enqueue(load);
        return load;
    }

    public void AdvanceLoading()
    {
        if (!_loads.TryPeek(out var load))
        {
            return;
        }

        try
        {
            if (load.Advance() is not { } scene)
            {
                return;
            }

            Swap(load.Index, scene);
        }
        catch (Exception exception)
            when (exception is ContentException or IOException or InvalidDataException or AggregateException)
        {
            // Nothing can be played without its scene.
            Runtime.Current.Host.Fail($"Scene {load.Index} could not be loaded: {exception.GetBaseException().Message}");
        }

        _loads.Dequeue().IsDone = true;
    }

    public void DestroyAll()
    {
        Root.Destroy();
        KeptRoot.Destroy();
    }

    private void Swap(int index, BuiltScene scene)
    {
        Root.Destroy();
        Runtime.Current.Library.ReleaseAllBut(scene.Assets, keepForGood: Index < 0);
        (Root, Index) = (scene.Root, index);
        Root.RunAsRoot();
        Runtime.Current.Host.ReturnFreeMemory();
    }

    /// <summary>Builds the inactive tree, then decodes its assets, off the main thread where the host allows.</summary>
    private sealed class SceneLoad(int index) : ILoading
    {
        private static readonly ParallelOptions TwoAtATime = new() { MaxDegreeOfParallelism = 2 };

        private BuiltScene? _scene;
        private Task? _decoding;
        private int _decoded;

        public int Index => index;

        public bool IsDone { get; set; }

        public float Progress =>
            IsDone ? 1 : _scene == null ? 0 : 0.2f + 0.7f * Maths.Clamp01(_decoded / (_scene.Assets.Count + 1f));

        public BuiltScene? Advance()
        {
            if (_scene == null)
            {
                _scene = SceneBuilder.Build(Content.ReadScene(index));
                _decoding = Runtime.Current.Host.LoadsInBackground ? StartDecoding(_scene) : Task.CompletedTask;
                return null;
            }

            if (!_decoding!.IsCompleted)
            {
                return null;
            }

            _decoding.GetAwaiter().GetResult();
            return _scene;
        }

        private Task StartDecoding(BuiltScene scene)
        {
            // The old scene is behind a cover by now, and the two need not be in memory together.
            var library = Runtime.Current.Library;
            library.ReleaseAllBut(scene.Assets, keepForGood: false);
            Asset[] kept = [.. library.KeptForGood];
            // Slides, pages and the like are shown once or seldom: each is read on another thread when it is first
            // shown, and let go a little after it was last. A figure that an event brings on waits for its room or
            // its event.
            var wanted = scene.Assets
                .Where(asset => !asset.IsScenery && !asset.IsBulky && !asset.WaitsToBeShown)
                .Concat(kept.Where(asset => !asset.IsBulky));
            return Task.Run(() => Parallel.ForEach(wanted, TwoAtATime, asset =>
            {
                asset.Preload();
                Interlocked.Increment(ref _decoded);
            }));
        }
    }
}
