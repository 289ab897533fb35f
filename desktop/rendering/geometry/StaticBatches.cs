using Silk.NET.OpenGL;

namespace Pellimor.Desktop;

/// <summary>
/// Keeps scenery on the graphics card, merged by squares of the map, and bakes a square again when anything in it changes.
/// </summary>
sealed class StaticBatches(GL gl, ModelBaker baker)
{
    const float CellSize = 10f;

    readonly Dictionary<(int X, int Z, int Layer), Cell> m_Cells = [];

    public Dictionary<(int X, int Z, int Layer), Cell>.ValueCollection Cells => m_Cells.Values;

    /// <summary>Takes the renderer into this frame's batches, unless it must be drawn with the moving things.</summary>
    public bool TryAdd(Renderer renderer)
    {
        if (renderer is not MeshRenderer { IsStatic: true, Mesh: { } mesh, SharedMaterial: { } material } scenery
            || renderer.Resolve(material, ShaderProperty.Dissolve).X > 0)
        {
            return false;
        }

        var bounds = renderer.Bounds;
        var key = ((int)MathF.Floor(bounds.Center.X / CellSize), (int)MathF.Floor(bounds.Center.Z / CellSize), renderer.SceneObject.Layer);
        if (!m_Cells.TryGetValue(key, out var cell))
        {
            m_Cells[key] = cell = new Cell(new GeometryBuffer(gl), renderer.SceneObject.Layer);
        }

        cell.Bounds = cell.Members.Count == 0 ? bounds : cell.Bounds.Including(bounds);
        cell.Members.Add(scenery);
        cell.Signature = HashCode.Combine(cell.Signature, mesh, renderer.LookVersion, renderer.Shadows, renderer.Transform.LocalToWorld);
        return true;
    }

    /// <summary>Ends the frame's adding: bakes the squares that changed and frees those left empty.</summary>
    public void Commit(Camera camera)
    {
        DrawList? list = null;
        foreach (var (key, cell) in m_Cells)
        {
            int signature = HashCode.Combine(cell.Signature, camera.ReplacementShader);
            if (cell.Members.Count == 0)
            {
                cell.Buffer.Dispose();
                m_Cells.Remove(key);
            }
            else if (signature != cell.BakedSignature)
            {
                (list ??= new DrawList()).Clear();
                cell.Parts.Clear();
                foreach (var member in cell.Members)
                {
                    baker.Bake(member, member.Mesh!, list, camera, view: null);
                    var ends = new int[(int)Pass.Blended];
                    list.ReadEnds(ends);
                    cell.Parts.Add((ModelBaker.WithOutline(member, isMoving: false), ends));
                }

                list.SortBlended();
                cell.Buffer.Upload(list, BufferUsageARB.StaticDraw);
                cell.BakedSignature = signature;
            }

            cell.Members.Clear();
            cell.Signature = 0;
        }
    }

    /// <summary>The scenery of one layer in one square.</summary>
    public sealed class Cell(GeometryBuffer buffer, int layer)
    {
        public readonly GeometryBuffer Buffer = buffer;
        public readonly int Layer = layer;
        public readonly List<MeshRenderer> Members = [];

        /// <summary>
        /// Each member as baked, in order: the box round it and its outline, and where its indices end in each solid pass, so that a
        /// square at the edge of the view can leave out the members that lie outside it.
        /// </summary>
        public readonly List<(Bounds? Bounds, int[] Ends)> Parts = [];
        public Bounds Bounds;
        public int Signature;
        public int? BakedSignature;
    }
}
