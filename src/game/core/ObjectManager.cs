namespace Kerbside.Game;

/// <summary>Named pools of reusable copies, on an object that outlives scenes.</summary>
public class ObjectManager : Component
{
    static ObjectManager? mInstance;

    readonly Dictionary<string, ObjectPool> poolDict = [];

    public static ObjectManager Instance => mInstance.Alive() ?? create();

    /// <summary>Creates or replaces a pool. Without a template the pool's name is taken for a resource path.</summary>
    public void InitPool(string poolName, Node? template, int size, PoolInflationType type = PoolInflationType.INCREMENT)
    {
        if ((template ?? Resources.Load<Node>(poolName)) is { } original)
        {
            // The copies that rest in a replaced pool would otherwise stay under this object for the rest of the run.
            clear(poolName);
            poolDict[poolName] = new ObjectPool(poolName, original, Node, size, type);
        }
        else
            Log.Error($"[ObjectManager] Invalide prefab name for pooling :{poolName}");
    }

    /// <param name="autoCreate">The size of the pool to create when there is none; 0 creates none.</param>
    public Node? GetObjectFromPool(string poolName, Node? template, bool autoActive = true, int autoCreate = 0)
    {
        if (autoCreate > 0 && !poolDict.ContainsKey(poolName))
            InitPool(poolName, template, autoCreate);
        return poolDict.GetValueOrDefault(poolName)?.Take(autoActive);
    }

    /// <summary>An object that came from no pool, or from one that is gone, is left as it is.</summary>
    public void ReturnObjectToPool(Node copy)
    {
        if (copy.Get<PoolObject>() is { } member)
            poolDict.GetValueOrDefault(member.poolName)?.Return(member);
    }

    public void ReturnTransformToPool(Node? copy)
    {
        if (copy.Alive() is { } live)
            ReturnObjectToPool(live);
    }

    public void clear(string poolName)
    {
        if (poolDict.Remove(poolName, out var pool))
            pool.Clear();
    }

    /// <summary>Forgets every pool, before the scene that holds their templates goes. Copies in use go with that scene.</summary>
    public void clearAll()
    {
        foreach (var pool in poolDict.Values)
            pool.Clear();
        poolDict.Clear();
    }

    static ObjectManager create()
    {
        Node.Spawn("ObjectManager", mInstance = new ObjectManager()).KeepAcrossScenes();
        return mInstance;
    }
}
