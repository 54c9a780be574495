/*
 * Adds up the deaths reported through OnEnemyDeath and compares the total with the target in the
 * per-frame check, so deaths reported before the step's turn count as well.
 */
using Funfair.Platform.Scenes;

/// <summary>Completes once it has been told of <c>EnemyToDestroy</c> enemy deaths.</summary>
public sealed class DestroyEnemyShip : Tutorial
{
    public int EnemyToDestroy;
    public string killId = "";
    public SceneObject? enemyPrefab;
    public Transform? enemySpawnPoint;
    public int currentEnemies;
    public bool inited;

    public override void CheckIfHappening()
    {
        if (!completed && currentEnemies >= EnemyToDestroy) Complete();
    }

    public void OnEnemyDeath() => currentEnemies++;

    public void SpawnEnemy() { }
}
