using Actor;

// Shortcuts for whoever makes a new car template out of a bare model. Nothing calls them in play.
public sealed partial class CarDrive
{
    const string ReferenceCarName = "Car_01";

    /// <summary>Links the paint and the wheels of the child "Model", adds a customer, and makes it drive like the reference car.</summary>
    internal void _AutoSetup()
    {
        Helper.RecordUndo(this, "Car auto setup");
        SceneObject.Layer = Game.Layer.Character.index;
        if (Transform.Find("Model") is { } model)
        {
            m_MaterialSetTarget = model.Get<Renderer>();
            m_Tires = [.. model.Children.OrderByDescending(wheel => wheel.Name.Contains("_FL") || wheel.Name.Contains("_FR"))];
        }

        var customer = SceneObject.GetComponentOrAdd<Customer>();
        customer.type = Interactable.Type.Customer;
        customer.interactTime = 3f;
        SceneObject.GetComponentOrAdd<BoxCollider>();
        if (Helper.FindTransformInAllScene(ReferenceCarName)?.Get<CarDrive>() is { } reference)
        {
            m_StatTemplate = reference.m_StatTemplate;
            m_MaxSpeedRatioVsTurningDegPerSec = reference.m_MaxSpeedRatioVsTurningDegPerSec;
        }
    }

    /// <summary>Adds the kinematic body, and the front point at the front of the box.</summary>
    internal void _AutoSetup2()
    {
        var box = SceneObject.GetComponentOrAdd<BoxCollider>();
        SceneObject.GetComponentOrAdd<Body>().IsKinematic = true;
        m_FrontPoint = Transform.FindOrCreateChildNode("FrontPoint");
        m_FrontPoint.LocalPosition = box.Center + Vec3.Forward * (box.Size.Z / 2f);
    }
}
