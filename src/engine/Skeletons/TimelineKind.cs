/*
 * Tells keyed properties apart in bits 24 and up of a property id.
 */
namespace Engine.Skeletons;

internal enum TimelineKind
{
    Rotate = 1,
    Translate,
    Scale,
    Color,
    Attachment,
}
