/*
 * Gives zombie maps their own save keys and unlock notification.
 */
namespace Korvel;

public sealed class ZombieMapModel(int id, int mapId) : MapModel(nameof(ZombieMapModel), ViewEnum.ZombieMapUnlock, id, mapId);
