namespace Vosk.Content;

/// <summary>Controls that a player works by holding the beam on them.</summary>
public static class PushButtons
{
    /// <summary>Makes all of a handle one grab area, whose events a template binds. They are raised on the master.</summary>
    public static PhysGrabObjectGrabArea.GrabArea Pressable(this StaticGrabObject handle)
    {
        var area = new PhysGrabObjectGrabArea.GrabArea { grabAreaTransform = handle.Node.Child("Grab Area") };

        // The beam's point lies on the handle's skin, so the area reaches a little further.
        area.grabAreaTransform.Layer = Layers.Triggers;
        area.grabAreaTransform.Box(handle.Get<BoxCollider>().Size + new Vector3(0.3f)).IsTrigger = true;
        handle.Node.Add(new PhysGrabObjectGrabArea { grabAreas = [area] });
        return area;
    }
}
