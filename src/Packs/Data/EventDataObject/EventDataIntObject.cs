/*
 * A run-only int; once written, it no longer follows defaultValue.
 */
namespace Packs.EventDataObject;

public sealed class EventDataIntObject(string name) : AbstractEventData<int>(name);
