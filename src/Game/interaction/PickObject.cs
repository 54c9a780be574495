using Funfair.Platform.Scenes;

/// <summary>A thing that can be picked up by id; picking it up does nothing of its own.</summary>
public class PickObject : Component
{
    public string pickId = "";

    public virtual void PickUpObject() { }
}
