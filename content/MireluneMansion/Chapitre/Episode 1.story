// Chapter 2: the letter under the door. A hidden scene to buy, a second post, the mystery deepens.
title: Chapitre 2
title.en: Chapter 2
player: Player
actors: Nadia, Oscar, Vavo, Player_
var: NamePlayer = ""
var: Theo = ""
var: SceneSerre = false
var: Curiosite = 0
var: OscarAmi = false

@Conv Oscar
Oscar: Bien dormi ? Tu as l'air d'avoir vu un fantôme.
  en: Sleep well? You look like you've seen a ghost.
> J'ai trouvé une lettre sous ma porte. Sans timbre.
  en: I found a letter under my door. No stamp.
  do: Curiosite += 1
> Pas vraiment. La maison fait des bruits toute la nuit.
  en: Not really. The house makes noises all night.
Oscar: Une lettre ? Qu'est-ce qu'elle dit ?
  en: A letter? What does it say?
  if: Curiosite > 0
Player_: « La serre, à minuit. Viens seule. »
  en: "The greenhouse, at midnight. Come alone."
Oscar: La serre est fermée depuis des années... Sois prudente.
  en: The greenhouse has been locked for years... Be careful.
@Checkpoint
@Conv Nadia
Nadia: Quoi ?! Une lettre anonyme ? Tu vas y aller ?
  en: What?! An anonymous letter? Are you going?
> SCE=¤SCE=SceneSerre¤J'y vais. À minuit.
  en: SCE=¤SCE=SceneSerre¤I'm going. At midnight.
  do: SceneSerre = true
  -> serre
> Certainement pas. Je reste sous ma couette.
  en: No way. I'm staying under my duvet.
  -> matin

== serre
@Conv Conv= Theo
Player_: La porte de la serre n'était pas fermée. Il y avait une lampe allumée.
  en: The greenhouse door wasn't locked. There was a lamp on.
Vavo: Tu es venue. Tant mieux. Regarde les initiales gravées sur la table : E. M.
  en: You came. Good. Look at the initials carved into the table: E. M.
Vavo: Elles étaient là avant la résidence. Avant tout le monde.
  en: They were here before the residence. Before everyone.
@EndPaidContent
-> matin

== matin
@Delay 1.5
@Conv Nadia
Nadia: Poste quelque chose, ça te changera les idées.
  en: Post something, it'll take your mind off things.
@Next
> I,cuisine=Vazaduriz/cuisine
> I,escalier=Vazaduriz/escalier
== legende
> T=Deuxième jour au manoir. Déjà des secrets.
  en: T=Second day at the mansion. Secrets already.
> T=Petit-déjeuner avec les voisins.
  en: T=Breakfast with the neighbours.
@Follower 5
@Like cuisine=3
@Comment cuisine=oscar.bzh,Tu as volé mon croissant
  en: cuisine=oscar.bzh,You stole my croissant
@CloseVazaduriz
@Conv Oscar
Oscar: Le gardien cherche quelqu'un qui serait entré dans la serre cette nuit.
  en: The caretaker is looking for whoever went into the greenhouse last night.
  if: SceneSerre
Oscar: Ce soir, je te montre la bibliothèque. Il y a des vieux registres de la maison.
  en: Tonight I'll show you the library. There are old records of the house.
> Avec plaisir.
  en: Gladly.
> Seulement si tu promets de ne rien dire au gardien.
  en: Only if you promise not to tell the caretaker.
@Checkpoint
@End
