/*
 * Tells a notice's kind apart: started, completed, ended or event.
 */
namespace Engine.Skeletons;

internal enum NoticeKind
{
    Started,
    Completed,
    Ended,
    Event,
}
