using Funfair.Platform.Audio;
using Funfair.Platform.Scenes;
using Funfair.Platform.Services;
using Funfair.Platform.UI;

/// <summary>
/// Dispatches set-up and per-frame calls to the <see cref="IUpdateOptimizer"/> components below
/// it, and owns the sound switch: the saved flag decides the global volume and the button's picture.
/// </summary>
public sealed class GameSettings : Component
{
    public UIButton? soundBtn;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Sprite? targetSprite;
    public IUpdateOptimizer[] updateOptimizers = Array.Empty<IUpdateOptimizer>();

    protected override void Awake()
    {
        // Fixed once: components activated or added later are not dispatched.
        var found = new List<IUpdateOptimizer>();
        SceneObject.GetComponentsInChildren(found);
        updateOptimizers = found.ToArray();
        foreach (IUpdateOptimizer o in updateOptimizers) o.InitAwake();
    }

    protected override void Start()
    {
        foreach (IUpdateOptimizer o in updateOptimizers) o.InitStart();
        SetSound();
        World.Services.Application.CursorVisible = true;
        World.Services.Application.CursorLock = CursorLock.None;
    }

    protected override void Update()
    {
        foreach (IUpdateOptimizer o in updateOptimizers) o.Tick();
    }

    protected override void FixedUpdate()
    {
        foreach (IUpdateOptimizer o in updateOptimizers) o.FixedTick();
    }

    protected override void LateUpdate()
    {
        foreach (IUpdateOptimizer o in updateOptimizers) o.LateTick();
    }

    public void ChangeSound()
    {
        DataHandler handler = DataHandler.Instance!;
        handler.data.gameSound = !handler.data.gameSound;
        SetSound();
    }

    public void SetSound()
    {
        DataHandler handler = DataHandler.Instance!;
        bool on = handler.data.gameSound;
        targetSprite = on ? soundOn : soundOff;
        UIImage? image = soundBtn?.TargetImage ?? soundBtn?.GetComponent<UIImage>();
        if (image is not null) image.Sprite = targetSprite;
        AudioListener.For(World).Volume = on ? 1f : 0f;
        handler.Save();
        handler.Load();
    }
}
