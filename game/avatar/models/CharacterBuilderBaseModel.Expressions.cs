/*
 * Plays expressions on the model one after another. SendBlendWeightEvent queues a request or
 * redirects the running one, and Update advances the first in the queue and writes its weight to
 * the captured controllers. Automatic blinks go through the same queue.
 * CaptureBlendWeightComponents has to run before any weight can show, and again when controllers
 * are added or removed.
 */
namespace Avatar;

public abstract partial class CharacterBuilderBaseModel
{
    public const float DefaultBlendWeightLerpTime = 0.2f;

    internal bool m_AutoBlink;

    readonly List<CharacterBuilderBlendWeightControl> m_AllBlendWeightControllers = [];

    // Only the first request runs; the others wait behind it.
    readonly List<BlendOperation> m_BlendTimelines = [];
    float m_AutoBlinkCountdown;

    public void CaptureBlendWeightComponents()
    {
        m_AllBlendWeightControllers.Clear();
        SceneObject.GetAllInChildren(false, m_AllBlendWeightControllers);
    }

    /// <summary>Asks for an expression that rises, holds and falls back. With no hold time it stays until asked for again.</summary>
    public void SendBlendWeightEvent(BlendWeightAction action, float magnitude, float lerpTime, float holdTime)
    {
        // A running request for the same action whose hold time is zero or used up is redirected;
        // anything else joins the end of the queue. So a smile sent with magnitude 1 and no hold
        // stays until a smile with magnitude 0 lowers it.
        if (m_BlendTimelines is not [{ holdTime: <= 0 } request, ..] || request.action != action)
            m_BlendTimelines.Add(request = new BlendOperation { action = action });
        request.tl.RunTo(magnitude, lerpTime);
        (request.holdTime, request.lerpTime) = (holdTime, lerpTime);
    }

    public void HLBW_SetAutoBlink(bool on) => m_AutoBlink = on;

    public void HLBW_Smile() => SendBlendWeightEvent(BlendWeightAction.Smile, 1, DefaultBlendWeightLerpTime, 1);

    public void ResetBlendWeight()
    {
        // Those waiting have not touched the model yet, so only the running one needs its weight
        // cleared.
        if (m_BlendTimelines is [var running, ..])
            _SetBlendWeight(running.action, 0);
        m_BlendTimelines.Clear();
    }

    protected override void Update()
    {
        if (m_AutoBlink && Helper.StepCountdownTimer(ref m_AutoBlinkCountdown, Time.Delta, checkNegative: true))
        {
            // The next blink starts 2 to 5 seconds from now. A blink itself takes 0.1 seconds each
            // to close, hold and open.
            m_AutoBlinkCountdown = FixedRandomTable.GetRange(2, 5);
            SendBlendWeightEvent(BlendWeightAction.Blink, 1, 0.1f, 0.1f);
        }
        if (m_BlendTimelines is [var running, ..])
            _StepRequest(running);
    }

    void _StepRequest(BlendOperation request)
    {
        // Moving comes before holding, and holding before removal. HLBW_Smile rises for 0.2
        // seconds, holds for 1, falls for 0.2 and is then removed at zero. A request resting above
        // zero without hold time matches no branch, so it stays in front and the others wait.
        if (request.tl.IsRunning)
        {
            request.tl.Update(Time.Delta);
            _SetBlendWeight(request.action, request.tl.CurrentValue);
        }
        else if (request.holdTime > 0)
        {
            if (Helper.StepCountdownTimer(ref request.holdTime, Time.Delta))
                request.tl.RunTo(0, request.lerpTime);
        }
        else if (request.tl.CurrentValue == 0)
        {
            m_BlendTimelines.RemoveAt(0);
        }
    }

    void _SetBlendWeight(BlendWeightAction action, float weight)
    {
        for (int i = m_AllBlendWeightControllers.Count - 1; i >= 0; i--)
            m_AllBlendWeightControllers[i].SetBlendWeight(action, weight);
    }

    sealed class BlendOperation
    {
        public BlendWeightAction action;
        public Timeline tl;
        public float holdTime;
        public float lerpTime;
    }
}
