namespace PipThrow;

/// <summary>Keeps one growing record of an install's sessions and events, and uploads it whole. A refusal only logs.</summary>
public interface IQMAnalytics
{
    bool LogEnabled { get; set; }

    void Init();

    /// <summary>Names the collection in which the server files this install's document.</summary>
    void SetCustomMongoDbCollectionName(string mongoDbCollectionName);

    void LogEvent(string eventName, List<AnalyticsAutoDB.Event.Value>? values);

    /// <summary>Logs an event only the first time that this install gives its name.</summary>
    void LogEventOnce(string uniqueEventName, List<AnalyticsAutoDB.Event.Value>? values);

    /// <summary>Only ever raises the recorded stage.</summary>
    void LogHighestStageOrderPassed(int stageOrder);

    void ConfirmImNotRobot();

    /// <summary>Starts an upload if one is allowed and due, and returns at once.</summary>
    void PostDataToServerIfOk();
}
