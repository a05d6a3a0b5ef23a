using System;

namespace Lumbrix.SavedDataManager;

/// <summary>One snapshot of the saved state: a folder under "game_snapshots", or an archive in the online store.</summary>
public sealed record GameSnapshot(SnapshotStorageType storage_type, DateTime creation_date, string name, string path);
