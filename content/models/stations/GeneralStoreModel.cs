/*
 * Builds the drinks kiosk as a single mesh of stacked blocks, baskets and bottles, and adds an
 * empty node that marks the storekeeper's place. Nothing in the mesh moves on its own; the
 * returned record holds just the renderer and that place.
 */
namespace Pellimor.Content;

/// <summary>The drinks kiosk on the promenade, its front to -z. It is kept low, since it stands between the camera and the road.</summary>
/// <param name="Body">The object "Model": the renderer to outline.</param>
/// <param name="Merchant">Where the storekeeper stands, facing the camera.</param>
public sealed record GeneralStoreModel(MeshRenderer Body, Transform Merchant)
{
    public static readonly Vec3 Size = new(2.4f, 2, 1.3f);

    public static GeneralStoreModel Build(SceneObject parent)
    {
        var m = new MeshBuilder();
        m.Block(new(0, 0, -0.1f), new(2.3f, 0.75f, 1.05f), Paint.Teal, 0.07f);
        // The base ends at 0.75 and this top adds 0.08, so goods on the counter start at 0.83.
        // Change either height and the baskets and the crate must move with it.
        m.Block(new(0, 0.75f, -0.1f), new(2.42f, 0.08f, 1.17f), Paint.Cream, 0.035f);
        m.Block(new(0, 0, 0.5f), new(2.3f, 2.15f, 0.2f), Paint.Teal.Lighter(0.45f), 0.05f);
        m.Block(new(0, 2.1f, 0.48f), new(2.5f, 0.14f, 0.36f), Paint.Plum, 0.06f);
        m.Block(new(0, 1.25f, 0.26f), new(2.1f, 0.05f, 0.3f), Paint.Wood);
        m.Awning(new(0, 2.12f, 0.32f), 2.4f, 0.35f, 0.14f, Paint.Plum.Lighter(0.15f), Paint.Cream);
        m.Block(new(0.55f, 0.83f, -0.3f), new(0.95f, 0.2f, 0.55f), Paint.Rose, 0.04f);
        m.Basket(new(-0.8f, 0.83f, -0.32f), 0.27f, Paint.Lime);
        m.Basket(new(-0.25f, 0.83f, -0.36f), 0.24f, Paint.Orange);
        m.GroundShadow(Vec3.Zero, 2.8f, 1.75f, 0.5f);
        using (m.Unlined())
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight bottles run from x -0.875 to 0.875 and stand at 1.3, the top of the shelf.
                // The integer division colours them in pairs: two rose, two blue, and so on.
                m.Bottle(new(i * 0.25f - 0.875f, 1.3f, 0.24f), i / 2 % 2 == 0 ? Paint.Rose : Paint.Blue, 5);
            }

            for (int i = 0; i < 4; i++)
            {
                // These stand in the crate, centred on its x of 0.55. Their bases at 0.86 are
                // below its top at 1.03, so the crate hides their lower ends.
                m.Bottle(new(0.22f + i * 0.22f, 0.86f, -0.3f), i % 2 == 0 ? Paint.Marigold : Paint.Blue, 5);
            }

            // The counter's front face is at z -0.625. The sign lies just before it and the
            // pictograms 0.01 further out, so that neither sinks into what is behind it.
            m.Panel(new(0, 0.4f, -0.63f), Outlines.RoundedRectangle(1.5f, 0.48f, 0.16f), Paint.Cream);
            Pictograms.Bottle(m, new(-0.4f, 0.4f, -0.64f), 0.19f, Paint.Rose);
            Pictograms.Bottle(m, new(0, 0.4f, -0.64f), 0.19f, Paint.Blue);
            Pictograms.Bottle(m, new(0.4f, 0.4f, -0.64f), 0.19f, Paint.Rose);
        }

        // The merchant's node hangs on the parent, not on the model. At x -1.85 it is beside the
        // kiosk, outside its half width of 1.2.
        return new GeneralStoreModel(
            parent.Model("Model", m.Build("GeneralStore")), parent.Node("Merchant", new(-1.85f, 0, -0.2f), 175).Transform);
    }
}
