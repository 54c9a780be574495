using System.Numerics;
using Funfair.Platform.Scenes;

/// <summary>
/// Makes its object drift about where it stood at its start, along world x and y: a slow, wide
/// layer of noise with a fast, narrow tremble on top. The speeds are taken when it starts; the
/// radii are read every frame. Moving the object by other means is undone each frame.
/// </summary>
public sealed class CameraShake : Component
{
    public Transform? myTransform;
    public Vector3 initPos;
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;
    public Noise? noiseBigX;
    public Noise? noiseBigY;
    public Noise? noiseSmallX;
    public Noise? noiseSmallY;

    protected override void Start()
    {
        myTransform ??= Transform;
        initPos = myTransform.Position;
        noiseBigX = new Noise(bigSpeed, World.Random);
        noiseBigY = new Noise(bigSpeed, World.Random);
        noiseSmallX = new Noise(smallSpeed, World.Random);
        noiseSmallY = new Noise(smallSpeed, World.Random);
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        float bigX = noiseBigX!.Update(dt);
        float smallX = noiseSmallX!.Update(dt);
        float bigY = noiseBigY!.Update(dt);
        float smallY = noiseSmallY!.Update(dt);
        myTransform!.Position = initPos + new Vector3(bigX * bigRadius + smallX * smallRadius, bigY * bigRadius + smallY * smallRadius, 0f);
    }
}
