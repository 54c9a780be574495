using Funfair.Platform.Animation;
using Funfair.Platform.Scenes;
using Funfair.Platform.UI;

/// <summary>
/// One notification on screen: it opens with the animator's "Open" state, counts its time shown
/// in game time and, once that reaches <see cref="lifeTime"/>, is ended; the manager then closes
/// it ("Close", destroyed half a second later). Both kinds share this life; only the manager
/// moves them.
/// </summary>
public abstract class GameplayNotification : Component
{
    public const string OpenState = "Open";
    public const string CloseState = "Close";
    public const float CloseSeconds = 0.5f;

    public float lifeTime = 1f;
    public UIText? notifText;
    public bool ended;
    public float timer;

    public void Open() => Animation?.Play(OpenState);

    public void Close()
    {
        Animation?.Play(CloseState);
        Destroy(SceneObject, CloseSeconds);
    }

    public void DestroyNotofocation() => Close();

    public void Tick()
    {
        if (ended) return;
        timer += Clock.DeltaTime;
        if (timer >= lifeTime) ended = true;
    }

    protected override void OnEnable()
    {
        Open();
        ended = false;
    }

    private Animator? Animation => GetComponent<Animator>();
}
