/*
 * Stages of an AnimalDialog, whose Update does nothing unless InProgress.
 */
namespace Zephlings;

public enum AnimalDialogState
{
    Dismissed = 0,
    InProgress = 1,
    Completed = 2,
}
