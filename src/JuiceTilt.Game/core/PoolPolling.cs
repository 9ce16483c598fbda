/// <summary>
/// A pool of scene components that finds its free items by asking them, at most once per frame,
/// instead of being told. It never shrinks: it holds as many items as were ever busy at once.
/// Handing out an item allocates nothing once the pool has warmed up.
/// </summary>
public abstract class PoolPolling<T> where T : Component
{
    protected readonly T template;
    private readonly Queue<T> pool;
    private readonly LinkedList<T> inuse;
    private readonly Queue<LinkedListNode<T>> nodePool;
    private int lastCheckFrame;

    protected PoolPolling(T template)
    {
        pool = new Queue<T>();
        inuse = new LinkedList<T>();
        nodePool = new Queue<LinkedListNode<T>>();
        lastCheckFrame = -1;
        this.template = template;
    }

    /// <summary>True while the item is still busy.</summary>
    protected abstract bool IsActive(T component);

    protected T Get()
    {
        int frame = template.Runtime.Clock.FrameCount;
        if (lastCheckFrame != frame)
        {
            lastCheckFrame = frame;
            Reclaim();
        }
        T item = pool.Count > 0 ? pool.Dequeue() : CreateCopy();
        if (nodePool.Count > 0)
        {
            LinkedListNode<T> node = nodePool.Dequeue();
            node.Value = item;
            inuse.AddLast(node);
        }
        else
        {
            inuse.AddLast(item);
        }
        item.SceneObject.SetActive(true);
        return item;
    }

    private void Reclaim()
    {
        LinkedListNode<T>? node = inuse.First;
        while (node != null)
        {
            LinkedListNode<T>? next = node.Next;
            if (!IsActive(node.Value))
            {
                node.Value.SceneObject.SetActive(false);
                pool.Enqueue(node.Value);
                inuse.Remove(node);
                nodePool.Enqueue(node);
            }
            node = next;
        }
    }

    // Copies sit beside the template, so a template kept across scene loads gives kept copies.
    private T CreateCopy()
    {
        SceneObject copy = SceneObject.Instantiate(template.SceneObject, template.Transform.Parent);
        return copy.GetComponent<T>()!;
    }
}
