/*
 * Lays out people in a grid and takes one picture of each grid, to compare clothes, poses and
 * townsfolk side by side. Sheets passes Sheet a function that yields one action per cell, and
 * Sheet calls it inside a newly loaded scene, giving each action an empty subject to fill.
 * Wearing, RunningAway and Posing make such actions from wardrobe codes or animator poses. Carry,
 * Gesture and Dance set the animator for the poses.
 */
using Avatar;
using Pellimor.Content;

namespace Pellimor.Playtest;

/// <summary>Contact sheets of the people: every choice of the wardrobe, the vendor's poses and the townsfolk.</summary>
static class PeopleShots
{
    const float CellHeight = 2.3f;

    /// <summary>
    /// The position matters as well as the pose: Posing leaves the first entry without a pole.
    /// </summary>
    static readonly Action<Animator>[] s_Poses =
    [
        _ => { },
        a => Carry(a, 0),
        a => Carry(a, 1.5f),
        a => Carry(a, 4),
        a => Gesture(a, "PipeBeg", 0.4f),
        a => Gesture(a, "PipeBeg", 0.9f),
        a => Gesture(a, "PipeTrade", 0.12f),
        a => Gesture(a, "PipeTrade", 0.35f),
        a => Gesture(a, "PipeTrade", 0.84f),
        a => Dance(a, 0.08f),
        a => Dance(a, 0.57f),
        a => Dance(a, 0.79f),
    ];

    [Shots("people-heads", "people-clothes", "people-backs", "people-hats", "people-poses", "people-poses-above", "people-townsfolk")]
    static void Sheets(ShotRun run)
    {
        Sheet(run, "people-heads", 6, 0, () => Choices("hair", "hat", "face").Select(Wearing));
        Sheet(run, "people-clothes", 8, 0, () => Choices("top", "bottom", "shoes").Select(code => Wearing(code + ",var.trim=trimRose")));
        Sheet(run, "people-backs", 11, 10, () => Choices("hair", "hat", "top", "bottom", "shoes").Select(RunningAway));
        // Pairs each hair with each hat, so the number of cells is the product of the two lists.
        Sheet(run, "people-hats", 9, 15, () => Choices("hair").SelectMany(hair => Choices("hat").Select(hat => Wearing($"{hair},{hat}"))));
        Sheet(run, "people-poses", 4, 0, () => s_Poses.Select(Posing));
        Sheet(run, "people-poses-above", 4, StreetPlan.CameraPitch, () => s_Poses.Select(Posing));

        Look[] cast = [Cast.Gran, Cast.Oat, Cast.Prim, Cast.Dara, Cast.Chai, Cast.Lin, Cast.Yod, Cast.Jet, .. Cast.Strangers];
        // Passed as a function, so the people are built inside the scene that Sheet loads and not
        // in the one before it.
        Sheet(run, "people-townsfolk", 8, 10, () =>
        [
            .. cast.Select(look => (Action<SceneObject>)(cell => Townsfolk.Person(cell, look, ActorAnimations.Graph))),
            .. Enumerable.Range(0, Cast.Strangers.Count).Select(look => (Action<SceneObject>)(cell => Townsfolk.Driver(cell, look))),
        ]);
    }

    static void Sheet(ShotRun run, string name, int columns, float pitch, Func<IEnumerable<Action<SceneObject>>> subjects)
    {
        Scenes.LoadNow(name, () =>
        {
            SceneServices.Build();
            var sheet = new SceneObject("Sheet");
            Town.AddSun(sheet);
            var cells = subjects().ToList();
            // Rounds up, so a part-filled last row still counts: 12 poses in 4 columns give 15 / 4
            // = 3 rows, and 13 would give 4.
            int rows = (cells.Count + columns - 1) / columns;
            float height = rows * CellHeight;
            // Shares out the width that the screen's shape gives for this height. Three rows are
            // 6.9 high, so on a 16:9 screen 4 columns are about 3.07 wide each.
            float cellWidth = height * Display.Width / Display.Height / columns;
            foreach (var (index, fill) in cells.Index())
            {
                // Counts in cells from the middle of the sheet, row by row from the top left. With
                // 4 columns and 3 rows, index 5 gives x = 1 - 1.5 = -0.5 and y = 1.5 - 1 - 0.9 =
                // -0.4. The 0.9 puts the subject's origin a tenth of a cell above the cell's lower
                // edge. The division of index by columns must stay a whole-number one.
                var place = new Vec2(index % columns - (columns - 1) / 2f, rows / 2f - index / columns - 0.9f);
                var tipped = sheet.Child("Cell", new Vec3(place * new Vec2(cellWidth, CellHeight), 0));
                // The cell is tipped instead of the camera, so a pitch looks the same in every
                // row. The turn to the side sits on the child, where it does not mix with the
                // tilt.
                tipped.Transform.LocalEuler = new Vec3(-pitch, 0, 0);
                fill(tipped.Node("Subject", yaw: 160));
            }

            // From far away, every cell is seen from the same side.
            const float distance = 40;
            // At this distance the angle in radians is nearly height / distance: 6.9 / 40 =
            // 0.1725, or about 9.9 degrees, which just takes in the rows.
            sheet.Child("Camera", new(0, 0, -distance)).Add(new Camera { FieldOfView = float.RadiansToDegrees(height / distance) });
        });
        run.Wait(1.1f);
        run.Shot(name);
    }

    static IEnumerable<string> Choices(params string[] slots) =>
        slots.SelectMany(slot => Wardrobe.Pack.db.GetSlotData(slot, null)!.AllChoices.Select(choice => $"{slot}={choice.id}"));

    static Action<SceneObject> Wearing(string code) =>
        cell => new AvatarInstance().SetupCharacterAvatar(cell.Transform, "pack=pellimor," + code);

    /// <summary>
    /// Replaces the subject's usual turn with one that shows the back, and stops the run at 0.22 of
    /// its cycle, so that the wait before the picture does not change the stride.
    /// </summary>
    static Action<SceneObject> RunningAway(string code) => cell =>
    {
        Wearing(code)(cell);
        cell.Transform.LocalEuler = new Vec3(0, 55, 0);
        var animator = cell.GetInChildren<Animator>()!;
        animator.SetFloat("RunBlend", 4);
        animator.Restart("Move", 0, 0.22f);
        animator.Speed = 0;
    };

    /// <summary>
    /// Select supplies the index along with the pose. The pose has to be applied first, because
    /// Dance swaps the animator's graph, and the test on the graph is what keeps the pole away from
    /// the dancers.
    /// </summary>
    static Action<SceneObject> Posing(Action<Animator> pose, int index) => cell =>
    {
        Wearing("hair=tuft")(cell);
        var animator = cell.GetInChildren<Animator>()!;
        pose(animator);
        if (index > 0 && animator.Graph == ActorAnimations.Graph)
        {
            GoodsModels.Pole(cell.Transform.FindTransformRecursive(nameof(Bone.PoleRest))!.SceneObject);
        }
    };

    /// <summary>
    /// Unlike the gestures, this leaves the animator running, so the stride moves on until the
    /// picture is taken.
    /// </summary>
    static void Carry(Animator animator, float speed)
    {
        animator.SetFloat("RunBlend", speed);
        animator.SetLayerWeight(1, 1);
    }

    /// <summary>
    /// Jumps to a fraction of the state on layer 2 and stops there: 0.12, 0.35 and 0.84 show three
    /// moments of the same trade.
    /// </summary>
    static void Gesture(Animator animator, string state, float progress)
    {
        animator.SetInt("ArmState", 2);
        animator.SetLayerWeight(2, 1);
        animator.Restart(state, 2, progress);
        animator.Speed = 0;
    }

    /// <summary>
    /// The graph is changed before Restart, which looks for the "Dance" state in the graph then in
    /// place.
    /// </summary>
    static void Dance(Animator animator, float progress)
    {
        animator.Graph = ActorAnimations.Dance;
        animator.Restart("Dance", 0, progress);
        animator.Speed = 0;
    }
}
