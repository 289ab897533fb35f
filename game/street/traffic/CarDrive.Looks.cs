/// <summary>The paint and the driver, which should not be those of the cars in front and beside.</summary>
public sealed partial class CarDrive
{
    /// <summary>Its children are the people who may drive; one of them is shown.</summary>
    internal Transform? m_Drivers;

    /// <summary>Who each of those children is. The same person may drive vehicles of other kinds.</summary>
    internal int[] m_DriverLooks = [];

    /// <summary>Still on the way to its lane's light, where it will queue.</summary>
    internal bool IsApproaching => m_CurrentWaypoint != null && m_CurrentWaypoint == m_FirstWaypoint;

    public Rgba Paint => (m_MaterialSetTarget?.SharedMaterial ?? m_MaterialPresets.FirstOrDefault())?.Color ?? default;

    /// <summary>-1 without a driver.</summary>
    public int DriverLook
    {
        get
        {
            int shown = ShownDriver;
            return shown >= 0 && shown < m_DriverLooks.Length ? m_DriverLooks[shown] : -1;
        }
    }

    int ShownDriver
    {
        get
        {
            var children = m_Drivers?.Children ?? [];
            for (int i = 0; i < children.Count; i++)
            {
                if (children[i].SceneObject.ActiveSelf)
                {
                    return i;
                }
            }

            return -1;
        }
    }

    /// <summary>
    /// Repaints the car and changes its driver where either matches a neighbour's, taking the next that differs from all of them.
    /// When none does, the neighbours at the end of the list are given up first. Draws no chance, so the traffic stays as it was.
    /// </summary>
    internal void StandApartFrom(IReadOnlyList<CarDrive> neighbours)
    {
        if (m_MaterialSetTarget != null && m_MaterialPresets.Length > 1)
        {
            int paint = Array.IndexOf(m_MaterialPresets, m_MaterialSetTarget.SharedMaterial);
            paint = Apart(Math.Max(paint, 0), m_MaterialPresets.Length, neighbours, (i, other) => m_MaterialPresets[i].Color == other.Paint);
            m_MaterialSetTarget.SharedMaterial = m_MaterialPresets[paint];
        }

        if (m_Drivers is { } drivers && drivers.Children.Count == m_DriverLooks.Length && ShownDriver is >= 0 and var shown)
        {
            int driver = Apart(shown, m_DriverLooks.Length, neighbours, (i, other) => m_DriverLooks[i] == other.DriverLook);
            for (int i = 0; i < drivers.Children.Count; i++)
            {
                drivers.Children[i].SceneObject.SetActive(i == driver);
            }
        }
    }

    static int Apart(int current, int count, IReadOnlyList<CarDrive> neighbours, Func<int, CarDrive, bool> clashes)
    {
        for (int kept = neighbours.Count; kept > 0; kept--)
        {
            for (int step = 0; step < count; step++)
            {
                int choice = (current + step) % count;
                if (!neighbours.Take(kept).Any(other => clashes(choice, other)))
                {
                    return choice;
                }
            }
        }

        return current;
    }
}
