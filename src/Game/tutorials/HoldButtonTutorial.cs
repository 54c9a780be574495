/// <summary>
/// Completes once a control has been held for <c>movementTime</c> seconds in all; the scene binds
/// the control's press and release to <see cref="UpDown"/>. Separate holds add up.
/// </summary>
public sealed class HoldButtonTutorial : Tutorial
{
    public string ButtonName = "";
    public float movementTime;
    public float timer;
    public bool isTrue;

    public override void CheckIfHappening()
    {
        if (completed) return;
        World.Services.Log.Debug(isTrue ? "True" : "False");
        if (!isTrue) return;
        timer += Clock.DeltaTime;
        if (timer >= movementTime) Complete();
    }

    public void UpDown(bool b) => isTrue = b;
}
