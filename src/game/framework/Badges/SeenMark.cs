namespace Zephlings;

/// <summary>The seen mark of one badge picture, by the kind of badge that showed it.</summary>
public readonly record struct SeenMark(NotificationType Type, string PictureName);
