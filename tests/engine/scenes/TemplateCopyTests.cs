/*
 * Checks what copying an object hierarchy does with the references its components hold. References
 * to objects inside the copied subtree must lead to their copies, and those to objects outside
 * stay shared. Linked holds such references in several shapes and records what it sees in
 * OnCreate, which shows whether the references are in place before the hooks run.
 */
namespace Pellimor.Tests;

public sealed class TemplateCopyTests : EngineTest
{
    [Fact]
    public void ReferencesIntoTheSubtreePointAtTheCopyAndOutsideOnesAreShared()
    {
        var outside = new SceneObject("outside").Transform;
        var template = SceneObject.Template("template");
        var inner = template.Child("inner", new Vec3(1, 2, 3)).Transform;
        // Covers a list, tuples in an array, a plain object inside a dictionary and a property,
        // since the copier must look for references in all of these.
        var original = template.Add(new Linked
        {
            m_List = [inner, outside],
            m_Pairs = [(7, inner)],
            m_Map = { ["key"] = new Record { Node = inner, Number = 4 } },
            Node = inner,
        });

        var copy = original.Copy();

        var innerCopy = copy.Transform.Find("inner")!;
        Assert.NotSame(inner, innerCopy);
        Assert.Equal(new Vec3(1, 2, 3), innerCopy.LocalPosition);
        Assert.Equal([innerCopy, outside], copy.m_List);
        Assert.Equal([(7, innerCopy)], copy.m_Pairs);
        Assert.Equal((innerCopy, 4), (copy.m_Map["key"].Node, copy.m_Map["key"].Number));
        // OnCreate stored this value, so the references were already redirected when the copy was
        // woken.
        Assert.Same(innerCopy, copy.NodeSeenAtCreation);
        // The template itself is not woken, so its OnCreate has not run.
        Assert.Null(original.NodeSeenAtCreation);
        Assert.Same(inner, original.m_List[0]);
    }

    [Fact]
    public void ABindingFollowsTheCopyButSubscriptionsAndPrivateStateDoNot()
    {
        var original = new SceneObject("button").Add<Linked>();
        int heard = 0;
        // The static lambda captures nothing and receives its target as an argument, so the same
        // call can be aimed at the copy.
        original.m_Call = ComponentCall.To(original, static target => target.Press());
        original.Pressed += () => heard++;
        original.Press();
        original.Press();

        var copy = original.Copy();
        copy.m_Call!.Invoke();

        // The copy counts its single press from zero, and that press does not reach the listener
        // of the original.
        Assert.Equal((2, 1, 2), (original.Presses, copy.Presses, heard));
    }

    sealed class Record
    {
        public Transform? Node;
        public int Number;
    }

    sealed class Linked : Component
    {
        internal List<Transform> m_List = [];
        internal (int, Transform)[] m_Pairs = [];
        internal Dictionary<string, Record> m_Map = [];
        internal ComponentCall? m_Call;

        public event Action? Pressed;

        public Transform? Node { get; set; }

        public Transform? NodeSeenAtCreation { get; private set; }

        public int Presses { get; private set; }

        public void Press()
        {
            Presses++;
            Pressed?.Invoke();
        }

        protected override void OnCreate() => NodeSeenAtCreation = Node;
    }
}
