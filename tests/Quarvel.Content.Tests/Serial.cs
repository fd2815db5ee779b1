// Scenes share the game's static state: the look stick, the game status, the faction table. Two scenes run side
// by side would steer each other's players and agents, so the tests of this project run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
