/// <summary>A component whose set-up and per-frame work a <see cref="GameSettings"/> above it calls.</summary>
public interface IUpdateOptimizer
{
    void InitAwake();
    void InitStart();
    void Tick();
    void FixedTick();
    void LateTick();
}
