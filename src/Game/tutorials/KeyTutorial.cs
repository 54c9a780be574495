using Funfair.Platform.Input;

/// <summary>
/// Completes once every touch-input button named in <c>keys</c> has been used, one per frame, in
/// any order; a press of the keyboard key <c>key</c> takes the first name left. Hides its indicator.
/// </summary>
public sealed class KeyTutorial : Tutorial
{
    public List<string> keys = new();
    public Key key;
    public string currentInput = "";

    public override void CheckIfHappening()
    {
        if (completed) return;
        TouchInput touch = TouchInput.For(World);
        for (int i = 0; i < keys.Count; i++)
        {
            string name = keys[i];
            if (!touch.GetButtonDown(name) && !touch.GetButtonUp(name) && !Input.GetKeyDown(key)) continue;
            keys.RemoveAt(i);
            break;
        }
        if (keys.Count > 0) return;
        HideIndicator();
        Complete();
    }
}
