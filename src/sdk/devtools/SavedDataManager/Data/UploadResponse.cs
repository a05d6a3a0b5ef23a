/*
 * Adds nothing to BaseResponse, so an upload's answer holds only its status.
 */
namespace Lumbrix.SavedDataManager.Data;

public sealed class UploadResponse : BaseResponse;
