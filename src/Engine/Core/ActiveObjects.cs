/*
 * Lets foreach visit the alive, active objects by filtering the host's own list as it goes,
 * through struct enumerators and without a copy.
 */
namespace SkyLance.Engine.Core;

/// <summary>A walk over the active objects of a host in scene order, without allocation.</summary>
public readonly struct ActiveObjects
{
    private readonly List<SceneObject> _objects;

    internal ActiveObjects(List<SceneObject> objects) => _objects = objects;

    public Enumerator GetEnumerator() => new(_objects);

    public struct Enumerator
    {
        private readonly List<SceneObject> _objects;
        private int _index;

        internal Enumerator(List<SceneObject> objects)
        {
            _objects = objects;
            _index = -1;
        }

        public readonly SceneObject Current => _objects[_index];

        /// <summary>
        /// Count and activity are read at each step, so objects appended or deactivated ahead of
        /// the index during the walk are seen accordingly.
        /// </summary>
        public bool MoveNext()
        {
            while (++_index < _objects.Count)
                if (_objects[_index].IsAlive && _objects[_index].ActiveInHierarchy) return true;
            return false;
        }
    }
}
