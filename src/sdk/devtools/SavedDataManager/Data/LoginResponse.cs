namespace Lumbrix.SavedDataManager.Data;

public sealed class LoginResponse : BaseResponse
{
    /// <summary>The session token.</summary>
    public string? SID;
}
