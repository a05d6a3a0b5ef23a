using System.Numerics;
using Engine.Objects;
using Engine.Platform;

namespace Zephlings;

public sealed partial class FlyingGameManager
{
    /// <summary>Distance scrolled between two obstacles.</summary>
    public float ObstacleStep => 4.1f * spawningTimeStep;

    public float CoinStep => 5.1f * spawningTimeStep;

    public float PowerUpStep => 7.8f * spawningTimeStep;

    /// <summary>The distance an object travels from its spawn point until it is removed.</summary>
    private float Crossing => screenWidth + 3f * spawnOffset.X + 2f;

    /// <summary>How long an object with this share of the speed lives, at the speed of now.</summary>
    public float GetTimeToCrossTheScreen(float multiplier) => Crossing / (scrollingSpeed * multiplier * 0.5f);

    /// <summary>Rows of clouds over the right part of the view, so the flight does not open on a bare sky.</summary>
    public void SpawnCloudsGameStart()
    {
        for (int i = 0; i < screenWidth / scrollingSpeed; i++)
            SpawnCloudRow(-i * screenWidth / (scrollingSpeed * spawningTimeStep * spawningTimeStep));
    }

    /// <summary>A cloud in front and a faster one behind at each corner on the right, moved along x by <paramref name="offset"/>.</summary>
    private void SpawnCloudRow(float offset)
    {
        var shift = new Vector3(offset, 0f, 0f);
        foreach (Vector3 corner in new[] { topStartPos, bottomStartPos })
        {
            SpawnCloud(corner + shift, 1f, 1f);
            SpawnCloud(corner + shift, 1.2f, -1f);
        }
    }

    public void SpawnCloud(Vector3 startPos, float multiplier, float z)
    {
        if (cloudPrefab is null) return;
        ScrollAcrossScript cloud = GameObject.Instantiate(cloudPrefab, Transform);
        cloud.Transform.Position = startPos + spawnOffset + new Vector3(0f, 0f, z);
        cloud.Init(multiplier, GetTimeToCrossTheScreen(multiplier), cloudSprites.Length == 0 ? null : cloudSprites[RandomSource.Range(0, cloudSprites.Length)]);
    }

    public Vector3 RandomizedOffsetSpawnPosition()
    {
        float half = (screenHeight - 1f) / 2f;
        return new Vector3(rightSide.X + spawnOffset.X, rightSide.Y + spawnOffset.Y + RandomSource.Range(-half, half), rightSide.Z + spawnOffset.Z);
    }

    public void SpawnObstacle()
    {
        if (obstacles.Length == 0) return;
        GameObject obstacle = GameObject.Instantiate(obstacles[RandomSource.Range(0, obstacles.Length)], RandomizedOffsetSpawnPosition(), Transform);
        obstacle.GetComponent<ScrollAcrossScript>()?.Init(1f, GetTimeToCrossTheScreen(1f), null);
        obstacle.GetComponent<ObstacleInitialization>()?.Init();
    }

    public void SpawnCoin()
    {
        if (coinPrefab is null) return;
        GameObject coin = GameObject.Instantiate(coinPrefab, RandomizedOffsetSpawnPosition(), Transform);
        coin.GetComponent<ScrollAcrossScript>()?.Init(1f, Crossing / scrollingSpeed, null);
    }

    /// <summary>The weights' total plus one: the draw runs from 0 to the total, both included.</summary>
    public int TotalValueOfPowerUps()
    {
        int total = 0;
        foreach (PowerUp entry in powerUps) total += entry.weight;
        return total + 1;
    }

    /// <summary>At <see cref="spawnChance"/> percent, the first entry whose running weight reaches a drawn number; the first also wins a draw of 0.</summary>
    public void TrySpawnPowerUp()
    {
        if (spawnChance < RandomSource.Range(0f, 100f)) return;
        int drawn = RandomSource.Range(0, TotalValueOfPowerUps());
        int sum = 0;
        foreach (PowerUp entry in powerUps)
        {
            sum += entry.weight;
            if (sum < drawn) continue;
            GameObject made = GameObject.Instantiate(entry.prefab, RandomizedOffsetSpawnPosition(), Transform);
            made.GetComponent<ScrollAcrossScript>()?.Init(0.7f, GetTimeToCrossTheScreen(0.7f), null);
            return;
        }
    }
}
