/*
 * Marks a saved-data snapshot as local (0) or online (1).
 */
namespace Lumbrix.SavedDataManager;

public enum SnapshotStorageType
{
    Local = 0,
    Online = 1,
}
