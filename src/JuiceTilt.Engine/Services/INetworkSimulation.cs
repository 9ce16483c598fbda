namespace JuiceTilt.Engine;

/// <summary>The switch that simulates losing the network, which input scripts flip with their "offline" action.</summary>
public interface INetworkSimulation
{
    bool SimulatedOffline { get; set; }
}
