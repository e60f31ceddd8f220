namespace Amorette.Dialogue;

/// <summary>A part of the game that keeps some of its state in the variable store across saves.</summary>
public interface IPersistentDataListener
{
    /// <summary>The runtime is about to collect its save data: write your state into the variable store now.</summary>
    void OnRecordPersistentData();

    /// <summary>Saved data was applied to the variable store: rebuild your state from it.</summary>
    void OnApplyPersistentData();
}
