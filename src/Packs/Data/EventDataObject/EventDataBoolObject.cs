/*
 * A run-only flag; DataStorageBridge uses one to request a save.
 */
namespace Packs.EventDataObject;

public sealed class EventDataBoolObject(string name) : AbstractEventData<bool>(name);
