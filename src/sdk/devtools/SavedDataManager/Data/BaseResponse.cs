namespace Lumbrix.SavedDataManager.Data;

/// <summary>What every answer of the snapshot store holds.</summary>
public class BaseResponse
{
    public string? status;
}
