/*
 * Separates logging, analytics and attribution into three contracts, so that callers need no
 * concrete implementation.
 */
namespace Roadforge.Engine;

public interface ILog
{
    void Info(string message);

    void Warn(string message);
}

public interface IAnalytics
{
    void LogEvent(string name, string parameter, string value);

    void LogEvent(string name, string parameter, int value);
}

public interface IAttribution
{
    /// <param name="developerKey">A secret: never written anywhere.</param>
    void Start(string developerKey, string applicationId);

    /// <summary>
    /// Has no integer overload, unlike analytics, so callers turn numbers into text first.
    /// </summary>
    void SendEvent(string name, string parameter, string value);
}
