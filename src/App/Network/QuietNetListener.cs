using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace App.Network;

/// <summary>LiteNetLib's listener with every event let pass; a listener takes up the events it cares for.</summary>
public abstract class QuietNetListener : ILiteNetEventListener
{
    public virtual void OnPeerConnected(LiteNetPeer peer)
    {
    }

    public virtual void OnPeerDisconnected(LiteNetPeer peer, DisconnectInfo disconnectInfo)
    {
    }

    public virtual void OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    public virtual void OnNetworkReceive(LiteNetPeer peer, NetPacketReader reader, DeliveryMethod deliveryMethod)
    {
    }

    public virtual void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
    }

    public virtual void OnNetworkLatencyUpdate(LiteNetPeer peer, int latency)
    {
    }

    /// <summary>Turned away unless a listener takes it.</summary>
    public virtual void OnConnectionRequest(LiteConnectionRequest request) => request?.Reject();

    public virtual void OnMessageDelivered(LiteNetPeer peer, object userData)
    {
    }

    public virtual void OnPeerAddressChanged(LiteNetPeer peer, IPEndPoint previousAddress)
    {
    }
}
