namespace Orvo.Game;

public class OrvoObjectPoolItem : Component
{
    private OrvoObjectPool? _pool;

    public void Initialized(OrvoObjectPool pool)
    {
        _pool = pool;
        ExtraInitializedProcess();
    }

    /// <summary>An item that belongs to no pool is destroyed.</summary>
    public void ReturnToPool()
    {
        if (_pool == null)
        {
            Owner.Destroy();
            return;
        }

        ExtraReturnToPoolProcess();
        _pool.Push(this);
    }

    /// <summary>The item is being handed out.</summary>
    protected virtual void ExtraInitializedProcess()
    {
    }

    /// <summary>The item is being given back; this is where a row hides itself.</summary>
    protected virtual void ExtraReturnToPoolProcess()
    {
    }
}
