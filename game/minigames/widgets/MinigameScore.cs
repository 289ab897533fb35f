/// <summary>The score of the running game.</summary>
public sealed class MinigameScore : Component
{
    internal Label m_Value = null!;

    int? m_Shown;

    public void SetValue(int v)
    {
        // Called every frame, and printing allocates.
        if (v == m_Shown)
            return;

        m_Shown = v;
        m_Value.Text = GameHelper.PrintScore(v);
    }
}
