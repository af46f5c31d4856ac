namespace Orvo.Engine;

/// <summary>
/// How content points at an object. Each name in "MusicRoom/Entrance" is the shallowest descendant of that name, and the
/// first is sought under the referring object, then under its parent, and so on outwards. "." is the object, ".." its parent.
/// </summary>
internal static class ObjectPath
{
    /// <param name="from">The referring object.</param>
    /// <param name="path">Names joined by '/'.</param>
    /// <param name="at">Where the path was written. If given, a name that fits two objects equally is an error.</param>
    public static SceneObject? Find(SceneObject from, string path, DataNode? at = null)
    {
        var names = path.Split('/');
        for (var scope = from; scope != null; scope = scope.Parent)
        {
            var found = Descend(scope, names, at) ?? (scope.Name == names[0] ? Descend(scope, names.AsSpan(1), at) : null);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public static SceneObject? Shallowest(SceneObject scope, Func<SceneObject, bool> matches, DataNode? at)
    {
        for (var level = scope.Children; level.Count > 0; level = [.. level.SelectMany(parent => parent.Children)])
        {
            switch (level.Where(matches).Take(2).ToList())
            {
                case [var first, var second] when at != null:
                    throw new ContentException(at, $"this could mean {first} or {second}; write a longer path");
                case [var first, ..]:
                    return first;
            }
        }

        return null;
    }

    private static SceneObject? Descend(SceneObject? scope, ReadOnlySpan<string> names, DataNode? at)
    {
        foreach (var name in names)
        {
            scope = scope == null ? null : name switch
            {
                "." => scope,
                ".." => scope.Parent,
                _ => Shallowest(scope, child => child.Name == name, at),
            };
        }

        return scope;
    }
}
