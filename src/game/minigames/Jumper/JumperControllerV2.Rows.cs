/*
 * Builds the climb in a ring of GridHeight rows, reusing the slots behind the creature for new
 * rows above. GenerateRow clears one slot, fills the cells reachable from the row below and picks
 * the next path column, while TrySpawnPlatform chooses the platform and what lies on it. gridIndex
 * and animalY count rows in the current world frame and drop by GridHeight when the world is
 * shifted down, whereas gridTopIndex counts the whole climb and drives gift, power-ups and
 * unlocks. Wrap turns either kind of row into a slot.
 */
using System.Collections.Generic;
using System.Numerics;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>The row ring: rows are filled a few ahead of the creature along a winding safe path and recycled behind it.</summary>
public sealed partial class JumperControllerV2
{
    public const int OUTER_MARGIN_ROWS = 50;
    public const float ITEM_LIFT = 0.2f;
    public const int UNLOCK_LAG_ROWS = 7;

    public JumperPlatformV2?[,] gridPlatforms { get; private set; } = new JumperPlatformV2?[0, 0];
    public int gridIndex { get; private set; }
    public int gridTopIndex { get; private set; }
    /// <summary>
    /// Column the safe path takes in the next row to be generated.
    /// </summary>
    public int correctPathX { get; private set; } = 3;
    public int animalX { get; private set; } = 3;
    public int animalY { get; private set; }
    public IReadOnlyList<int> powerupSpawnDistances { get; private set; } = [];
    public int chunkIndex { get; private set; }
    public float jumperY { get; private set; }

    /// <summary>A quarter of the climbs find a coin on a table level, fewer on the long runs after the table.</summary>
    public float CoinSpawnChance => (1f - 0.7f * (jumperLevel / Preset.levelDistances.Count)) * 0.25f;

    /// <summary>
    /// Rows below 50 leave both outer columns empty; from then on the full width is used.
    /// </summary>
    private int Margin => gridTopIndex < OUTER_MARGIN_ROWS ? 1 : 0;

    private bool GiftRowMade => levelTopRow >= 1 && gridTopIndex > levelTopRow;

    public void GenerateRow()
    {
        int r = Wrap(gridIndex), below = r - 1 < 0 ? GridHeight - 1 : r - 1;
        int m = Margin;
        for (int c = m; c <= GridWidth - 1 - m; c++)
        {
            // On the first lap the slots are still empty; later ones hold a platform from one ring
            // height below.
            if (gridTopIndex >= GridHeight && gridPlatforms[r, c] is JumperPlatformV2 old) GameObject.Destroy(old.GameObject);
            gridPlatforms[r, c] = null;
            if (GiftRowMade)
            {
                // Above the gift row nothing is built and gridTopIndex stands still. Lowering
                // scoreModif instead lets the score still rise by one per call.
                scoreModif--;
                return;
            }
            // Hops are diagonal, so a cell needs a platform down left or down right. The first row
            // has none below it and accepts columns 2 and 4, the neighbours of the starting column
            // 3.
            bool reachable = (c < GridWidth - 1 && gridPlatforms[below, c + 1] is not null) || (c > 0 && gridPlatforms[below, c - 1] is not null)
                || ((c == 2 || c == 4) && gridTopIndex == 1);
            if (reachable) TrySpawnPlatform(c, r);
        }
        correctPathX = NextPathColumn(correctPathX, m);
        gridIndex++;
        gridTopIndex++;
        // Runs after the counter has grown, because the unlock compares it for equality.
        CheckForNewPlatformTypeUnlock();
    }

    private int NextPathColumn(int p, int m)
    {
        // With width 7 and margin 1 the path stays in columns 1 to 5: from 3 it goes to 2 or 4,
        // from 5 back to 4, and from 1 to 2. It moves one column each row, so the next path cell
        // is reachable.
        if (p > m && p < GridWidth - 1 - m) return RandomSource.Range(0, 2) == 0 ? p + 1 : p - 1;
        return p >= GridWidth - 1 - m ? p - 1 : m + 1;
    }

    public void TrySpawnPlatform(int c, int r)
    {
        bool giftRow = levelTopRow >= 1 && gridTopIndex == levelTopRow;
        bool path = c == correctPathX;
        // The path cell is always filled, other cells three times in four; the gift row holds the
        // path cell alone.
        if (giftRow ? !path : !path && RandomSource.Range(0, 4) == 0) return;
        int count = Preset.platformPrefabs.Count;
        // Path cells are plain three times in four and do not draw the last prefab. Others draw
        // from type 1 up, but the minimum below turns them plain until types are unlocked.
        int drawn = giftRow ? 0
            : !path ? RandomSource.Range(1, count)
            : RandomSource.Range(0, 4) != 0 ? 0 : RandomSource.Range(0, count - 1);
        int type = giftRow ? 0 : System.Math.Min(PlayerDataManager.UnlockedJumperPlatformTypes, drawn);
        var position = new Vector3(GetXPosInGrid(c), Preset.firstOffset + Preset.platformSpacing * gridIndex, 0f);
        GameObject obj = GameObject.Instantiate(Preset.platformPrefabs[type], gridPlatformParent);
        obj.Transform.LocalPosition = position;
        JumperPlatformV2 platform = obj.GetComponent<JumperPlatformV2>()!;
        gridPlatforms[r, c] = platform;
        platform.OnCollapse = OnPlatformCollapse;
        platform.IsCorrectPath = path;
        var itemAt = new Vector3(position.X, position.Y + ITEM_LIFT, -0.01f);
        if (giftRow)
        {
            if (path) platform.gift = Place(GiftTemplate(), platform, itemAt);
            return;
        }
        // A fake platform carries no item. On the rest a power-up takes precedence over a coin.
        if (type == JumperTemplates.FAKE) return;
        if (path && jumperLevel >= Preset.powerupSpawnLevel && TrySpawnPowerUp(platform, itemAt, gridTopIndex)) return;
        if (RandomSource.Value < CoinSpawnChance) SpawnCoin(platform, itemAt);
    }

    private Template? GiftTemplate() => SpawnTune ? tuneGiftPrefab
        : customLevel && IsPortal ? presetController!.NormalGiftPrefab()
        : Preset.giftPrefab;

    private static GameObject? Place(Template? template, JumperPlatformV2 platform, Vector3 at)
    {
        if (template is null) return null;
        GameObject item = GameObject.Instantiate(template, platform.Transform);
        item.Transform.Position = at;
        return item;
    }

    public bool TrySpawnPowerUp(JumperPlatformV2 platform, Vector3 position, int row)
    {
        if (Preset.powerupPrefab is not Template template) return false;
        // Leaves room for the longest skip below the top: with a top of 60 and a maximum of 10,
        // row 49 is refused and row 48 allowed.
        if (levelTopRow <= row + JumperPowerUp.MAX_SKIP_DISTANCE + 1) return false;
        // Long runs and the portal repeat the first listed row, so 50 also gives 100; other levels
        // use the listed rows as they are.
        bool due = levelTopRow > presetController!.LastLevelDistance || IsPortal
            ? powerupSpawnDistances.Count > 0 && gridTopIndex % powerupSpawnDistances[0] == 0
            : Contains(powerupSpawnDistances, gridTopIndex);
        if (!due) return false;
        AddPowerUp(platform, template, position);
        return true;
    }

    private static bool Contains(IReadOnlyList<int> rows, int row)
    {
        foreach (int r in rows)
            if (r == row) return true;
        return false;
    }

    public void AddPowerUp(JumperPlatformV2 platform, Template template, Vector3 position) =>
        platform.PowerUp = Place(template, platform, position)?.GetComponent<JumperPowerUp>();

    public void SpawnCoin(JumperPlatformV2 platform, Vector3 position) => platform.coin = Place(Preset.coinPrefab, platform, position);

    /// <summary>Power-up rows spread evenly up the level: the middle of every other quarter of the preset's longest climb.</summary>
    public void SetPowerupSpawnMap() => powerupSpawnDistances = PowerupRows(levelTopRow, presetController!.LastLevelDistance);

    /// <summary>
    /// With top 60 and last 100, step is 25, n is 60 / 25 rounded up to 3, interval is 20 and first
    /// is 10, giving rows 10, 30, 50 and 70. Those too near or past the top are refused in
    /// TrySpawnPowerUp. A last of at least 4 keeps step above zero.
    /// </summary>
    public static IReadOnlyList<int> PowerupRows(int top, int last)
    {
        if (top <= 0 || top >= last) return [DEFAULT_POWERUP_ROW_INDEX];
        int step = (int)(last * POWERUP_SPAWN_THRESHOLD);
        int n = (top + step - 1) / step;
        int interval = top / n;
        int first = interval - interval / 2;
        var rows = new List<int>();
        for (int i = 0; i <= n; i++) rows.Add(first + i * 2 * first);
        return rows;
    }

    public void CheckForNewPlatformTypeUnlock()
    {
        // The first type unlocks at gridTopIndex 27, which is 20 plus the lag of 7. Types open in
        // order, so height 45 does nothing while n is still 0.
        int n = PlayerDataManager.UnlockedJumperPlatformTypes, h = gridTopIndex - UNLOCK_LAG_ROWS;
        if ((n == 0 && h == FIRST_PLATFORM_TYPE_UNLOCK_HEIGHT) || (n == 1 && h == SECOND_PLATFORM_TYPE_UNLOCK_HEIGHT)
            || (n == 2 && h == THIRD_PLATFORM_TYPE_UNLOCK_HEIGHT))
            PlayerDataManager.UnlockedJumperPlatformTypes = n + 1;
    }

    public void RepositionUpdate()
    {
        float d = Preset.repositionDistance;
        if (jumperY < d || animalY < GridHeight - 1) return;
        ShiftWorld(d);
        // From row GridHeight - 1 this gives -1, which Wrap maps back to the same slot.
        animalY -= GridHeight;
    }

    /// <summary>
    /// Brings the climb back down by d without a visible jump, by moving camera, creature, arc ends
    /// and platforms together. New rows are placed from gridIndex, which drops by GridHeight, so d
    /// has to equal GridHeight * platformSpacing for them to line up.
    /// </summary>
    private void ShiftWorld(float d)
    {
        jumperY -= d;
        var down = new Vector3(0f, d, 0f);
        if (gameCamera is not null) gameCamera.Transform.Position -= down;
        if (animalController is not null) animalController.Position -= down;
        jumpStart -= down;
        jumpEnd -= down;
        if (gridPlatformParent is not null)
            for (int i = 0; i < gridPlatformParent.ChildCount; i++) gridPlatformParent.GetChild(i).LocalPosition -= down;
        gridIndex -= GridHeight;
        chunkIndex++;
        UpdateBackgroundChunkIndex();
    }

    public void UpdateBackgroundChunkIndex()
    {
        foreach (BackgroundChunk chunk in chunkList) chunk.SetJumperChunkIndex(chunkIndex);
    }

    /// <summary>
    /// Corrects by one lap at most, unlike Wrap: with a height of 10, 12 becomes 2 and -1 becomes
    /// 9, but 25 becomes 15.
    /// </summary>
    public void TryFixAdjustedIndex(ref int row)
    {
        if (row >= GridHeight) row -= GridHeight;
        else if (row < 0) row += GridHeight;
    }

    private int Wrap(int row)
    {
        // The remainder keeps the sign in C#, so -1 in a ring of 10 stays -1 and needs the added
        // height to become 9.
        int r = row % GridHeight;
        return r < 0 ? r + GridHeight : r;
    }

    public float GetXPosInGrid(int column)
    {
        float aspect = gameCamera?.Aspect ?? Camera.Main?.Aspect ?? 1f;
        // Column 3 is the centre at 0. At an aspect of 1.4 columns are platformWidth apart, so
        // column 5 lies at twice that; screens wider than 2.333 spread them no further.
        return System.MathF.Min(2.333f, aspect) * Preset.platformWidth / 1.4f * (column - 3);
    }

    public void RefreshJumper()
    {
        for (int r = 0; r < gridPlatforms.GetLength(0); r++)
            for (int c = 0; c < gridPlatforms.GetLength(1); c++)
                if (gridPlatforms[r, c] is JumperPlatformV2 p)
                    p.Transform.LocalPosition = p.Transform.LocalPosition with { X = GetXPosInGrid(c) };
        // During a hop the arc rewrites the position each frame, so only a standing creature is
        // realigned.
        if (!isJumping && animalController is not null) animalController.Position = animalController.Position with { X = GetXPosInGrid(animalX) };
    }

    public void AddProgress(int rows)
    {
        // A jump ahead that would reach the longest level's distance is refused whole.
        if (gridTopIndex + rows >= presetController!.LastLevelDistance) return;
        gridTopIndex += rows;
        chunkIndex += rows / 10;
        UpdateBackgroundChunkIndex();
        // The jump may pass the exact heights at which types unlock, so they are opened here at
        // once.
        PlayerDataManager.UnlockedJumperPlatformTypes = 3;
    }
}
