namespace UI;

/// <summary>The pieces of a prompt, which are copied from a template when first needed and reused afterwards.</summary>
static class PromptNodes
{
    public static T Use<T>(List<T> nodes, int index, T template, Transform container, string name) where T : Component
    {
        while (nodes.Count <= index)
        {
            nodes.Add(template.Copy(container));
            nodes[^1].Name = name;
        }
        nodes[index].SceneObject.SetActive(true);
        return nodes[index];
    }
}
