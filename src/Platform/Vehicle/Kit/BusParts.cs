using BusRoute.Engine.Core;
using BusRoute.Engine.Physics;
using BusRoute.Engine.Rendering;

namespace BusRoute.Platform.Vehicle;

/// <summary>What <see cref="BusFactory.Build"/> put on a bus object.</summary>
/// <param name="Bus">The bus's object: its origin is the centre of mass, its +Z the front.</param>
/// <param name="Body">The bus's rigid body.</param>
/// <param name="Hull">The solid hull box.</param>
/// <param name="Wheels">The wheels (suspension and tyres).</param>
/// <param name="Controller">The car controller; switch it off to take the controls away.</param>
/// <param name="Dashboard">Engine, gear, horn, lights and indicators.</param>
/// <param name="Vehicle">Engine hum, indicator flashing and indicators from steering.</param>
/// <param name="BodyRenderer">The renderer of the bus's body, for its livery.</param>
/// <param name="WheelModels">The four wheel models, front-left, front-right, rear-left, rear-right.</param>
public sealed record BusParts(
    SceneObject Bus,
    RigidBody Body,
    BoxCollider Hull,
    VehicleWheels Wheels,
    CarController Controller,
    VehicleDashboard Dashboard,
    BusVehicle Vehicle,
    MeshRenderer BodyRenderer,
    IReadOnlyList<WheelVisual> WheelModels);
