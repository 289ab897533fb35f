namespace Pellimor.Content;

/// <summary>Shows one of its children, chosen anew whenever it is switched on.</summary>
public sealed class RandomChild : Component
{
    protected override void OnEnable()
    {
        int chosen = Chance.Range(0, Transform.Children.Count);
        for (int i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.SetActive(i == chosen);
        }
    }
}
