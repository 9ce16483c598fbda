using System.Collections;

namespace JuiceTilt.Engine;

/// <summary>
/// Scenes registered by name with a builder that creates their objects and, optionally, the
/// pictures they show. Loads replace the active scene at the end of the frame; objects kept across
/// loads live in a separate kept scene. A background load warms the scene's pictures (decoded on
/// worker threads and put on the GPU a few a frame, see <see cref="AssetStore"/>) while its
/// progress climbs towards 0.9, so building it at activation takes one short frame. In the window,
/// an activated scene keeps on the GPU only the pictures near it (<see cref="NearPictures"/>) and
/// warms those of the scenes it leads to.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The longest a load waits for its pictures before its scene is built anyway.</summary>
    public const float LongestWait = 0.5f;

    private readonly Runtime _runtime;
    private readonly NearPictures _near;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<IEnumerable<Sprite?>>> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<string>> _leadsTo = new(StringComparer.Ordinal);
    private readonly List<SceneLoad> _background = [];
    private readonly List<Scene> _loaded = [];
    private string? _pendingNow;
    private double _pendingSince;
    private List<Texture> _pendingPictures = [];
    private Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        _near = new NearPictures(runtime);
        Kept = new Scene("KeptAcrossLoads") { IsLoaded = true };
        Active = new Scene("") { IsLoaded = true };
        _loaded.Add(Active);
        _loaded.Add(Kept);
    }

    /// <summary>Raised after a scene has been built and become active.</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>Raised just before a scene's objects are destroyed, while they are still whole (kept objects can take theirs back).</summary>
    public event Action<Scene>? SceneClosing;

    public Scene Active { get; private set; }
    public Scene Kept { get; }

    /// <summary>The active scene first, then the kept scene.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    internal Scene SceneForNewObjects => _building ?? Active;

    /// <summary>
    /// Whether a load in the window waits for its pictures (<see cref="LoadNow"/>), and whatever waits
    /// for a picture it is about to show (<see cref="WaitsFor"/>: a chosen background, the settings
    /// card) does. Off while a session is recorded, so its scenes change and its pictures appear on
    /// the very frames a headless playback has them.
    /// </summary>
    public bool WaitsForPictures { get; set; } = true;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <param name="pictures">The pictures the scene shows, asked for when it is warmed (so it may read the player's choices).</param>
    /// <param name="leadsTo">The scenes a player goes on to from this one: their pictures are warmed, and kept, while it is active. Steps back are better left out: their load waits a moment for the pictures instead of holding them all the while.</param>
    public void Register(string name, Action<Scene> builder, Func<IEnumerable<Sprite?>>? pictures = null, IReadOnlyList<string>? leadsTo = null)
    {
        _builders[name] = builder;
        if (pictures != null) _pictures[name] = pictures;
        else _pictures.Remove(name);
        _leadsTo[name] = leadsTo ?? [];
    }

    /// <summary>
    /// Starts decoding, on worker threads, every picture the objects of <paramref name="scene"/>
    /// show (inactive ones too), at detail <paramref name="level"/>: the window does this for the
    /// first scene while it opens.
    /// </summary>
    public void DecodeAhead(Scene scene, int level)
    {
        foreach (Texture texture in NearPictures.Shown(scene)) texture.DecodeAhead(texture.LevelFor(level));
    }

    /// <summary>
    /// Whether something about to show <paramref name="picture"/> should wait for it as a load does:
    /// in the window, not while a session is recorded, and only while the picture is not on the GPU
    /// yet. The caller warms it and waits with <see cref="UntilOnGpu"/>.
    /// </summary>
    public bool WaitsFor(Sprite picture) => WaitsForPictures && !_runtime.Assets.IsOnGpu(picture);

    /// <summary>A routine step that lasts until <paramref name="picture"/> is on the GPU, <see cref="LongestWait"/> of real time at most.</summary>
    public IEnumerator UntilOnGpu(Sprite picture)
    {
        double until = _runtime.Clock.UnscaledTime + LongestWait;
        while (!_runtime.Assets.IsOnGpu(picture) && _runtime.Clock.UnscaledTime < until) yield return null;
    }

    /// <summary>Warms the pictures of scene <paramref name="name"/> ahead of a later load.</summary>
    public void Warm(string name) => _runtime.Assets.Warm(PicturesOf(name));

    /// <summary>
    /// Replaces the active scene with <paramref name="name"/> at the end of this frame, or, in the
    /// window, of the first frame its pictures (its list, and what it showed when last left) are all
    /// on the GPU, warmed now if they were not, waiting at most <see cref="LongestWait"/>. A scene
    /// the active one leads to was warmed ahead and goes at once; a step back waits while its
    /// pictures decode, the scene being left drawn meanwhile.
    /// </summary>
    public void LoadNow(string name)
    {
        if (!CheckRegistered(name)) return;
        if (_pendingNow == name) return;
        _pendingNow = name;
        _pendingSince = _runtime.Clock.UnscaledTime;
        _pendingPictures = _runtime.Assets.Uploader == null || !WaitsForPictures ? [] : _near.Wanted(name, PicturesOf(name));
        foreach (Texture texture in _pendingPictures) _runtime.Assets.Warm(texture);
    }

    /// <summary>Starts loading <paramref name="name"/> in the background.</summary>
    public SceneLoad LoadInBackground(string name, bool allowActivation = true)
    {
        var op = new SceneLoad(name, allowActivation);
        if (!CheckRegistered(name)) return op;
        List<Sprite> pictures = PicturesOf(name);
        op.Pictures = [.. pictures.Select(static s => s.Texture)];
        _runtime.Assets.Warm(pictures);
        _background.Add(op);
        return op;
    }

    internal void Keep(SceneObject o)
    {
        Transform root = o.Transform;
        while (root.Parent != null) root = root.Parent;
        SceneObject r = root.Owner;
        if (r.Scene == Kept) return;
        r.Scene.RemoveRoot(r);
        Kept.AddRoot(r);
    }

    /// <summary>Builds and activates a scene at once; used for the first scene and by the frame end.</summary>
    public void ActivateNow(string name)
    {
        if (!CheckRegistered(name)) return;
        Scene old = Active;
        SceneClosing?.Invoke(old);
        if (_runtime.Assets.Uploader != null) _near.Closing(old);
        old.IsLoaded = false;
        for (int i = old.Roots.Count - 1; i >= 0; i--) _runtime.Lifecycle.DestroyNow(old.Roots[i]);
        _runtime.Lifecycle.FlushDestroys();

        var scene = new Scene(name) { IsLoaded = true };
        _loaded[0] = scene;
        Active = scene;
        _building = scene;
        try
        {
            _builders[name](scene);
        }
        catch (Exception e)
        {
            _runtime.Log.Error("Scene '{0}' failed to build: {1}", name, e.Message);
            _runtime.Log.Debug(e.ToString());
        }
        finally
        {
            _building = null;
        }
        _runtime.Log.Trace("scene", name);
        SceneActivated?.Invoke(scene);
        if (_runtime.Assets.Uploader != null) _near.Keep(scene, PicturesOf(name), _leadsTo[name].Where(_builders.ContainsKey).Select(n => (n, PicturesOf(n))));
    }

    /// <summary>
    /// The end-of-frame point: background loads advance (by the share of their pictures on the
    /// GPU, reaching 0.9 in the frame the last one is), requested switches happen.
    /// </summary>
    internal void ApplyPending()
    {
        string? next = null;
        if (_pendingNow != null && (_runtime.Assets.CountOnGpu(_pendingPictures) == _pendingPictures.Count || _runtime.Clock.UnscaledTime - _pendingSince >= LongestWait))
        {
            next = _pendingNow;
            _pendingNow = null;
            _pendingPictures = [];
        }
        for (int i = 0; i < _background.Count; i++)
        {
            SceneLoad op = _background[i];
            if (op.Progress < 0.9f)
            {
                op.Progress = WarmShare(op);
            }
            else if (op.AllowActivation)
            {
                op.Progress = 1f;
                op.IsDone = true;
                next ??= op.SceneName;
                _background.RemoveAt(i--);
            }
        }
        if (next != null) ActivateNow(next);
    }

    private float WarmShare(SceneLoad op)
    {
        int warm = _runtime.Assets.CountOnGpu(op.Pictures);
        return warm == op.Pictures.Count ? 0.9f : MathF.Min(0.9f * warm / op.Pictures.Count, 0.899f);
    }

    private List<Sprite> PicturesOf(string name) =>
        _pictures.TryGetValue(name, out Func<IEnumerable<Sprite?>>? pictures) ? pictures().OfType<Sprite>().Distinct().ToList() : [];

    private bool CheckRegistered(string name)
    {
        if (_builders.ContainsKey(name)) return true;
        _runtime.Log.Error("Scene '{0}' is not registered", name);
        return false;
    }
}
