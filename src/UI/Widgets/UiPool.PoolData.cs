namespace QuillonTools.Menus.Utils;

public sealed partial class UiPool
{
    /// <summary>The copies of one template.</summary>
    public sealed class PoolData(SceneObject prefab, Transform parent)
    {
        public string Name { get; } = prefab.Name.Replace('|', ' ');
        public SceneObject Prefab { get; } = prefab;
        public Transform Parent { get; } = parent;

        /// <summary>The parked copies, oldest first.</summary>
        public Queue<SceneObject> Destroyed { get; } = [];

        /// <summary>The copies that are handed out.</summary>
        public List<SceneObject> Alive { get; } = [];

        public bool CanRecycle => Destroyed.Count > 0;
        public int NextIndex => Destroyed.Count + Alive.Count;

        internal SceneObject NewCopy(string name, Transform under)
        {
            var copy = Instantiate(Prefab, under);
            copy.Name = $"{name} |{NextIndex}";
            return copy;
        }

        internal void Park(SceneObject copy)
        {
            // Parked twice, it would later be handed to two users at once.
            if (!Alive.Remove(copy) && Destroyed.Contains(copy))
                return;
            if (!copy.IsAlive())
                return;

            if (copy.Transform.Parent != Parent)
                copy.Transform.SetParent(Parent, keepWorld: false);
            copy.SetActive(false);
            Destroyed.Enqueue(copy);
        }
    }

    /// <summary>How many copies of a template to make ahead of need.</summary>
    [Serializable]
    public sealed class PrewarmPoolData
    {
        [Required]
        public SceneObject Prefab = null!;
        public int Count;
    }
}
