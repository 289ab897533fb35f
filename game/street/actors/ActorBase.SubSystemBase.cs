/*
 * Splits an actor's behaviour into sub-systems that reach their host through protected shortcuts,
 * and keeps them in a Container that belongs to one actor. AddSubSystem hands over the host, runs
 * OnActorAwake and then lists the sub-system; from there the container passes on updates, contacts
 * and stat changes in list order. OnShutdown runs on removal, or for the whole list, last to
 * first, when the actor is destroyed.
 */
namespace Actor;

public partial class ActorBase
{
    /// <summary>A pluggable piece of an actor's behaviour.</summary>
    public abstract class SubSystemBase
    {
        /// <summary>
        /// Set by Container.AddSubSystem just before OnActorAwake. It is still null in a
        /// constructor, so the shortcuts below cannot be used there.
        /// </summary>
        protected ActorBase actor = null!;

        protected ActorStateController actorState => actor.m_ActorState;

        protected string name => actor.Name;

        protected Transform transform => actor.Transform;

        protected float HorizontalSpeed => actor.HorizontalSpeed;

        protected GameController? gameController => actor.gameController;

        public abstract void OnActorAwake();

        public abstract void OnActorUpdate(float time);

        public virtual void OnStatChanged()
        {
        }

        /// <summary>True consumes the contact, so that neither later sub-systems nor the actor see it.</summary>
        public virtual bool OnActorCollision(CollisionInfo ci) => false;

        public virtual void OnActorEvent()
        {
        }

        public virtual void OnShutdown()
        {
        }

        /// <summary>The sub-systems of one actor, in the order they were added.</summary>
        public sealed class Container(ActorBase host)
        {
            readonly List<SubSystemBase> m_List = [];

            public void AddSubSystem(SubSystemBase s)
            {
                if (m_List.Contains(s))
                {
                    return;
                }

                s.actor = host;
                s.OnActorAwake();
                // Listed only after its awake, so Get does not find it from inside OnActorAwake,
                // and sub-systems that it adds there come ahead of it.
                m_List.Add(s);
            }

            public void RemoveSubSystem(SubSystemBase s)
            {
                if (m_List.Remove(s))
                {
                    s.OnShutdown();
                }
            }

            public int FindIndexOf(SubSystemBase s) => m_List.IndexOf(s);

            /// <summary>The first sub-system of exactly that class.</summary>
            public T? Get<T>() where T : SubSystemBase => (T?)m_List.Find(static s => s.GetType() == typeof(T));

            internal void Update(float time)
            {
                // A foreach would throw if a sub-system added another during its update; by index,
                // the newcomer gets its first update in this same pass.
                for (var i = 0; i < m_List.Count; i++)
                {
                    m_List[i].OnActorUpdate(time);
                }
            }

            internal bool OnActorCollision(CollisionInfo ci)
            {
                for (var i = 0; i < m_List.Count; i++)
                {
                    if (m_List[i].OnActorCollision(ci))
                    {
                        return true;
                    }
                }

                return false;
            }

            /// <summary>
            /// List.ForEach throws when the list changes under it, so OnStatChanged must not add or
            /// remove sub-systems.
            /// </summary>
            internal void OnActorStatChanged() => m_List.ForEach(static s => s.OnStatChanged());

            internal void OnActorDestroy()
            {
                for (var i = m_List.Count - 1; i >= 0; i--)
                {
                    m_List[i].OnShutdown();
                }

                m_List.Clear();
            }
        }
    }
}
