namespace PipThrow;

public delegate void QMTunerDelegate();

/// <summary>Holds the tuning database and the set that this install plays.</summary>
public interface IQMTuner
{
    TunerDB TunerDB { get; set; }

    /// <summary>Null while no set could be chosen.</summary>
    ABSet? selectedABSet { get; set; }

    /// <summary>A negative order chooses at random; one beyond the list is logged and changes nothing.</summary>
    void SelectSet(int setOrder);

    /// <summary>Steps to the next or the previous set, wrapping round.</summary>
    void SwitchSet(bool isNext);

    string spreadsheetId { get; set; }

    /// <summary>Downloads the database from the designers' spreadsheet. The set in play stays until the next switch.</summary>
    void GetSheetValue();

    /// <summary>Raised when a download has replaced the database.</summary>
    QMTunerDelegate? OnTunerLoadedDelegate { get; set; }

    QMTunerDelegate? OnSetSwitchDelegate { get; set; }
}
