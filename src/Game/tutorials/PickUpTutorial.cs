/// <summary>Completes once it has been told of a pick-up, even one made before it came into play.</summary>
public sealed class PickUpTutorial : Tutorial
{
    public int ammoId;
    public bool picked;

    public override void CheckIfHappening()
    {
        if (!completed && picked) Complete();
    }

    public void OnItemPicked()
    {
        picked = true;
        World.Services.Log.Debug("Ammo Picked");
    }
}
