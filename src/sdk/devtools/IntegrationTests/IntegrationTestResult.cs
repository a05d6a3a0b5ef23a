namespace Lumbrix;

/// <summary>One line of a self-test's output; a test's first line is its summary.</summary>
public sealed class IntegrationTestResult
{
    public enum Result
    {
        Succeeded = 0,
        Warning = 1,
        Failed = 2,
    }

    public IntegrationTestResult(string _text, Result _result)
    {
        text = _text;
        result = _result;
    }

    public string text { get; set; }
    public Result result { get; set; }

    /// <summary>The worse of two results: failed over warning over succeeded.</summary>
    public static Result Worst(Result _a, Result _b) => _a > _b ? _a : _b;
}
