namespace Tobrel;

public sealed partial class NodeMover
{
    /// <summary>The move itself, for owners that step it on their own.</summary>
    public sealed class Engine
    {
        public Vec3 randomCenterPoint;
        public Action<float>? progressCallback;
        public Vec3 position;
        public Quat rotation = Quat.Identity;

        Transform? m_ControlTransform;
        Transform? m_DynamicPos;
        Vec3 m_SourcePos;
        Vec3 m_DestPos;
        Quat m_SourceRot;
        Quat m_DestRot;
        Timeline m_Timeline;
        bool m_UsePos;
        bool m_UseRot;

        public bool IsFinished => m_Timeline.IsDone;

        public Curve? moveCurve
        {
            get => m_Timeline.lookupCurve;
            set => m_Timeline.lookupCurve = value;
        }

        /// <summary>The node that receives the pose. Setting it takes over its present pose.</summary>
        public Transform? controlTransform
        {
            get => m_ControlTransform;
            set
            {
                m_ControlTransform = value;
                if (value.IsAlive())
                {
                    position = value.Position;
                    rotation = value.Rotation;
                }
            }
        }

        public void SetUseAutoCurve(Timeline.Function function) => m_Timeline.lookupFunction = function;

        public void RunToNewPositionLerp(Vec3 target, float time)
        {
            m_DynamicPos = null;
            _StartMove(target, time);
        }

        /// <summary>Moves and turns onto a node, following it while it moves.</summary>
        public void RunToNewTransformLerp(Transform? target, float time)
        {
            m_DynamicPos = target;
            if (target.IsAlive())
            {
                m_SourceRot = rotation;
                m_DestRot = target.Rotation;
                m_UseRot = true;
                _StartMove(target.Position, time);
            }
        }

        public void Update(float dt)
        {
            if (m_Timeline.Update(dt))
            {
                _SetProgress(m_Timeline.Progress);
                _Apply(m_Timeline.IsDone);
            }
        }

        void _StartMove(Vec3 target, float time)
        {
            m_SourcePos = position;
            m_DestPos = target;
            m_UsePos = true;
            if (time > 0)
            {
                m_Timeline.Start(time);
            }
            else
            {
                _SetProgress(1);
                _Apply(finished: true);
            }
        }

        void _SetProgress(float p)
        {
            if (m_DynamicPos.IsAlive())
            {
                m_DestPos = m_DynamicPos.Position;
                m_DestRot = m_DynamicPos.Rotation;
            }

            float blend = Math.Clamp(p, 0, 1);
            position = m_UsePos ? Vec3.Lerp(m_SourcePos, m_DestPos, blend) : position;
            rotation = m_UseRot ? Quat.Lerp(m_SourceRot, m_DestRot, blend) : rotation;
            progressCallback?.Invoke(p);
        }

        void _Apply(bool finished)
        {
            if (finished)
            {
                m_UsePos = m_UseRot = false;
            }

            if (m_ControlTransform.IsAlive())
            {
                m_ControlTransform.Position = position;
                m_ControlTransform.Rotation = rotation;
            }
        }
    }
}
