namespace Orvo.Engine;

/// <summary>The loaded scene and the objects that outlive it.</summary>
public static class Scenes
{
    /// <summary>The parent of the loaded scene's top objects.</summary>
    public static SceneObject Root => Runtime.Current.Tree.Root;

    /// <summary>The parent of the objects that survive a scene change.</summary>
    public static SceneObject KeptRoot => Runtime.Current.Tree.KeptRoot;

    /// <summary>Replaces the scene at once, leaving its assets to be decoded when they are first used.</summary>
    public static void Load(int index) => Runtime.Current.Tree.Load(index);

    /// <summary>Reads the scene and decodes its assets while the old one runs on, then replaces it between two frames.</summary>
    public static ILoading LoadAsync(int index) => Runtime.Current.Tree.LoadAsync(index);

    /// <summary>Adds a list of objects to the loaded scene.</summary>
    public static void Add(IEnumerable<DataNode> objects) => SceneBuilder.AddTo(Root, objects);

    /// <summary>Lets the object survive every scene change.</summary>
    public static void Keep(SceneObject kept) => kept.SetParent(KeptRoot, keepWorldPosition: true);

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks the whole tree: for set-up, not for every frame.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Root.GetAllInChildren<T>(includeInactive), .. KeptRoot.GetAllInChildren<T>(includeInactive)];

    /// <summary>The object at a path written as in content, such as "MusicRoom/Entrance".</summary>
    public static SceneObject? FindObject(string path) => ObjectPath.Find(Root, path) ?? ObjectPath.Find(KeptRoot, path);
}
