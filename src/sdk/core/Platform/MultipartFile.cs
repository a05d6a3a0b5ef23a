namespace Lumbrix;

/// <summary>The one file part of a multipart form POST.</summary>
public sealed record MultipartFile(string field_name, string file_name, string content_type, byte[] data);
