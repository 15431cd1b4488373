using System.Runtime.Serialization;
using Packs.DataManager.BaseDataStorage;

namespace Packs.Interop.Tests;

/// <summary>
/// The dictionary record as a peer declares it, with the field visible to the derived class: the
/// platform's serializer then names the root's member plainly "_dict".
/// </summary>
[Serializable]
public sealed class PeerDataDict(Dictionary<string, object?> entries) : ISerializable
{
    public void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.FullTypeName = typeof(DataDict).FullName!;
        info.AssemblyName = typeof(DataDict).Assembly.FullName!;
        info.AddValue("_dict", entries);
    }
}
