// Components keep static instances, as the game expects, so tests never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
