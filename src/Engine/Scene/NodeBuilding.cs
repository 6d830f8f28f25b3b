namespace Harnvale.Engine;

/// <summary>Chainable settings for builders. Each hands back the node that it was given.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Tagged(string tag)
        {
            node.Tag = tag;
            return node;
        }

        /// <summary>Sets the local position; for a widget that is a nudge from where layout puts it.</summary>
        public T At(float x, float y, float z = 0)
        {
            node.LocalPosition = new Vector3(x, y, z);
            return node;
        }

        public T Scaled(float scale)
        {
            node.Scale = scale;
            return node;
        }

        public T Turned(float degrees)
        {
            node.LocalRotation = degrees;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        /// <summary>Adds children; null stands for one that is left out.</summary>
        public T Holding(params IEnumerable<Node?> children)
        {
            foreach (var child in children)
            {
                if (child != null)
                    node.Add(child);
            }
            return node;
        }

        public T With(Behaviour behaviour)
        {
            node.Attach(behaviour);
            return node;
        }

        /// <summary>Runs an action in each frame in which the node is live.</summary>
        public T EveryFrame(Action action) => node.With(new FrameHook(action));
    }

    private sealed class FrameHook(Action action) : Behaviour
    {
        protected override void OnFrame() => action();
    }
}
