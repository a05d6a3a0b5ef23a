/*
 * Constant texts for comparing with BaseResponse.status, which may also be null and then matches
 * none.
 */
namespace Lumbrix.SavedDataManager.Data;

/// <summary>The store's status values.</summary>
public static class ResponseCodes
{
    public const string STATUS_SUCCESS = "success";
    public const string STATUS_FAILED = "failed";
    public const string STATUS_UNAUTHENTICATED = "unauthenticated";
}
