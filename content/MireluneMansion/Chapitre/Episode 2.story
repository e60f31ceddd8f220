// Chapter 3: the photograph of 1961, the library's old records and Esther's notebook, the sale of the house, a night
// among the shelves with Oscar as a hidden scene, and the unknown number asking for help.
title: Chapitre 3
title.en: Chapter 3
player: Player
actors: Nadia, Oscar, Vavo, Ines, Gaspard, Player_, Think, Off
var: NamePlayer = ""
var: Theo = ""
var: Curiosite = 0
var: OscarAmi = false
var: CoeurOscar = 0
var: CoeurVavo = 0
var: InesAmie = false
var: PullNadia = false
var: SceneFenetre = false
var: SceneSerre = false
var: MentiGardien = false
var: Lanterne = false
var: Carnet = false
var: SceneBibliotheque = false
var: PhotoPartagee = false
var: NadiaVient = false
var: ClefLaiton = false
var: SceneAtelier = false
var: PromesseVavo = false
var: RobeNuit = false
var: SceneDanse = false
var: Bouquet = false
var: SceneAube = false
emphasis: 1 #C0392B bold
emphasis: 2 #6C4AB6 italic

@Conv Ines
Ines: tu es réveillée
  en: are you awake
Ines: je t'ai montré la photo en vrai. maintenant je peux te l'envoyer
  en: i showed you the photo for real. now i can send it
Ines: I=Pictures/photo_1961
  en: I=Pictures/photo_1961
Ines: au dos, au crayon : « E. et A., la serre, juin 1961 »
  en: on the back, in pencil: "E. and A., the greenhouse, june 1961"
Think: Elle rit, sur la photo. Lui regarde ses mains à elle comme si c'était la seule chose au monde.
  en: She's laughing in the photo. He's looking at her hands as if they were the only thing in the world.
> Ils ont l'air tellement amoureux.
  en: They look so in love.
  Ines: oui. c'est pour ça qu'elle était cachée dans une boîte à chaussures je pense
    en: yes. that's probably why it was hidden in a shoebox
> E. comme Esther. Et A. comme Auguste.
  en: E. for Esther. And A. for Auguste.
  if: SceneSerre
  do: Curiosite += 1
  Ines: comment tu sais ça toi
    en: how do you know that
  Player_: Les mêmes initiales sont gravées sur la table de la serre.
    en: The same initials are carved into the greenhouse table.
  Ines: bon. tu m'expliqueras
    en: fine. you'll explain
> Qui est le garçon ?
  en: Who's the boy?
  if: not SceneSerre
  do: Curiosite += 1
  Ines: aucune idée. un jardinier, vu ses mains
    en: no idea. a gardener, judging by his hands
Ines: je n'ai jamais montré cette photo à personne. oscar en parlerait à toute la maison en une heure
  en: i've never shown this photo to anyone. oscar would tell the whole house within an hour
> Je peux la montrer à Oscar ? Il connaît l'histoire de la maison par cœur.
  en: Can I show it to Oscar? He knows the house's story by heart.
  do: PhotoPartagee = true
  Ines: ...
    en: ...
  Ines: d'accord. mais c'est toi qui lui dis de se taire
    en: all right. but you're the one who tells him to keep quiet
> Gardons-la entre nous.
  en: Let's keep it between us.
  do: InesAmie = true
  Ines: Rgood=merci. tu sais garder les choses. c'est rare ici, les murs ont des oreilles
    en: Rgood=thanks. you know how to keep things. that's rare here, the walls have ears
@Delay 2
Off: Neuf heures. La bibliothèque du rez-de-chaussée sent la cire et la poussière chaude. Les registres dorment en rang, du plus vieux au plus récent.
  en: Nine o'clock. The ground-floor library smells of wax and warm dust. The records sleep in a row, oldest to newest.
@Conv Oscar
Oscar: Je suis déjà là. J'ai le thé, les madeleines et une loupe. Oui, une loupe. Ne juge pas.
  en: I'm already here. I've got the tea, the madeleines and a magnifying glass. Yes, a magnifying glass. Don't judge.
Oscar: I=Pictures/bibliotheque
  en: I=Pictures/bibliotheque
Oscar: Ines t'a donné une photo ? Elle ne m'a jamais rien montré en deux ans. Je suis vexé et très curieux.
  en: Ines gave you a photo? She's never shown me anything in two years. I'm offended and very curious.
  if: PhotoPartagee
Player_: I=Pictures/photo_1961
  en: I=Pictures/photo_1961
  if: PhotoPartagee
Oscar: Oh. Ils ont l'air si heureux. Je ne dirai rien à personne, promis.
  en: Oh. They look so happy. I won't tell anyone, promise.
  if: PhotoPartagee
Oscar: Registre de 1961. Écoute ça, c'est la comptabilité du jardin.
  en: The 1961 record. Listen to this, it's the garden's accounts.
Oscar: « Septembre. Auguste, fils du jardinier, renvoyé sur ordre de Monsieur. Motif : conduite inconvenante. »
  en: "September. Auguste, the gardener's son, dismissed on Sir's orders. Reason: improper conduct."
Oscar: Conduite inconvenante. En 1961, ça pouvait vouloir dire : il aimait la fille de la maison.
  en: Improper conduct. In 1961 that could mean: he loved the daughter of the house.
Oscar: Et écoute ça, 1962 : « Commande de violettes pour la serre, à la demande de Mademoiselle. » Chaque printemps. Jusqu'en 1998.
  en: And listen to this, 1962: "Violets ordered for the greenhouse, at Miss's request." Every spring. Until 1998.
Think: Des violettes. Toujours des violettes.
  en: Violets. Always violets.
> Le pauvre. Et Esther ?
  en: Poor boy. And Esther?
  Oscar: Elle n'apparaît plus que dans les dépenses. Robes, livres, papier à lettres. Beaucoup de papier à lettres.
    en: She only appears in the expenses now. Dresses, books, writing paper. A lot of writing paper.
> Le père d'Esther était un monstre.
  en: Esther's father was a monster.
  Oscar: Un homme de son temps, dirait ma grand-mère. Ce qui n'est pas une excuse, dirait ma mère.
    en: A man of his time, my grandmother would say. Which is no excuse, my mother would say.
Oscar: Attends. Il y a quelque chose glissé derrière la reliure. Un petit carnet de cuir.
  en: Wait. There's something slipped behind the binding. A little leather notebook.
Oscar: Les pages sont collées par l'humidité, sauf la dernière. C'est son écriture, j'en suis sûr.
  en: The pages are stuck together with damp, except the last one. It's her handwriting, I'm sure.
> OBJ=¤OBJ=Carnet¤Je le prends. Je le décollerai page par page.
  en: OBJ=¤OBJ=Carnet¤I'll take it. I'll peel it apart page by page.
  do: Carnet = true; Curiosite += 1
  -> carnet
> Laisse-le. Il n'est pas à nous.
  en: Leave it. It isn't ours.
  Oscar: Tu as raison. Je le remets où il était. Il a attendu soixante ans, il peut attendre encore.
    en: You're right. I'll put it back where it was. It's waited sixty years, it can wait a while longer.
  -> nuit

== carnet
Player_: I=Pictures/carnet_page
  en: I=Pictures/carnet_page
Oscar: Lis-moi la dernière page. Doucement.
  en: Read me the last page. Gently.
Player_: « Ce que j'ai de plus cher, je le laisse là où les heures se sont arrêtées. »
  en: "What I hold dearest, I leave where the hours stopped."
Oscar: Là où les heures se sont arrêtées... Une horloge ? Il y a des horloges partout ici.
  en: Where the hours stopped... A clock? There are clocks everywhere here.
Think: Je range le carnet contre mon cœur, dans la poche de ma veste. Comme une lettre.
  en: I tuck the notebook against my heart, in my jacket pocket. Like a letter.
Oscar: Rgood=Garde-le bien. J'ai l'impression qu'il attendait quelqu'un comme toi.
  en: Rgood=Keep it safe. I have a feeling it was waiting for someone like you.
@EndPaidContent
-> nuit

== nuit
Oscar: Il est presque minuit. La bibliothèque est à nous, les autres dorment.
  en: It's almost midnight. The library is ours, the others are asleep.
> T=Il est tard. Je rentre, merci pour tout.
  en: T=It's late. I'm heading back, thanks for everything.
  Oscar: Merci à toi. C'était la meilleure soirée que j'aie passée ici.
    en: Thank you. It was the best evening I've spent here.
  -> annonce
> SCE=¤SCE=SceneBibliotheque¤On reste encore un peu ?
  en: SCE=¤SCE=SceneBibliotheque¤Shall we stay a little longer?
  do: SceneBibliotheque = true; CoeurOscar += 2
  -> bibliotheque

== bibliotheque
Off: La lumière saute. Le couloir, la cuisine, la maison entière : noir.
  en: The power goes out. The hallway, the kitchen, the whole house: black.
Off: Heureusement, la lanterne d'Oscar est dans ton sac. Une petite lune s'allume entre les rayonnages.
  en: Luckily, Oscar's lantern is in your bag. A little moon lights up between the shelves.
  if: Lanterne
Off: Oscar allume l'écran de son téléphone. Vos deux visages flottent dans le bleu.
  en: Oscar lights up his phone's screen. Your two faces float in the blue.
  if: not Lanterne
Oscar: Tu entends ? Quand il n'y a plus d'électricité, la maison respire plus fort.
  en: Can you hear it? When the power's out, the house breathes louder.
Think: Le vent dans les cheminées, le bois qui se détend, et le cœur d'Oscar, un peu trop près.
  en: The wind in the chimneys, the wood settling, and Oscar's heartbeat, a little too close.
Oscar: Je suis arrivé ici l'hiver où mon grand-père est mort. Je ne connaissais personne.
  en: I came here the winter my grandfather died. I didn't know anyone.
Oscar: La maison m'a un peu adopté. Ses bruits, ses histoires. C'est pour ça que je les raconte.
  en: The house sort of adopted me. Its noises, its stories. That's why I tell them.
> Moi aussi, elle commence à m'adopter.
  en: It's starting to adopt me too.
  do: CoeurOscar += 1
  Oscar: Rgood=Alors on est un peu de la même famille. Les enfants du manoir.
    en: Rgood=Then we're a bit of the same family. The children of the mansion.
> Ton grand-père serait fier de toi.
  en: Your grandfather would be proud of you.
  do: CoeurOscar += 1
  Oscar: Il m'aurait dit de moins parler et de plus arroser. Mais oui. Je crois.
    en: He'd have told me to talk less and water more. But yes. I think so.
Off: Il se penche, hésite. L'horloge du hall sonne les douze coups, si fort que vous sursautez tous les deux.
  en: He leans in, hesitates. The clock in the hall strikes twelve, so loudly that you both jump.
Oscar: Cette horloge. Elle a toujours eu le sens du moment.
  en: That clock. It's always had a sense of timing.
Oscar: ¤S=love¤
  en: ¤S=love¤
@EndPaidContent
-> annonce

== annonce
@Checkpoint
@Delay 2
@Conv Nadia
Nadia: Chérie. J'ai fait des recherches sur ton manoir pendant ma pause. Assieds-toi.
  en: Darling. I did some research on your mansion during my break. Sit down.
Nadia: I=Pictures/annonce
  en: I=Pictures/annonce
Nadia: Un avis publié par la fondation. « Cession du domaine Mirelune au groupe hôtelier Vasque. Signature le 1er novembre. »
  en: A notice published by the foundation. "Transfer of the Mirelune estate to the Vasque hotel group. Signing on 1 November."
Nadia: Ils vont vendre ta maison. Dans trois semaines. Pour en faire un hôtel avec spa.
  en: They're going to sell your house. In three weeks. To turn it into a hotel with a spa.
Nadia: J'ai vu les plans. Des peignoirs blancs partout. Ils vont mettre un peignoir au palmier, j'en suis sûre.
  en: I've seen the plans. White bathrobes everywhere. They'll put a bathrobe on the palm tree, I'm sure of it.
> Quoi ?! Mais Esther l'avait léguée pour que des jeunes y vivent !
  en: What?! But Esther left it so that young people could live in it!
  do: Curiosite += 1
  Nadia: Apparemment, le testament ne dit pas « pour toujours ». Les avocats adorent les phrases incomplètes.
    en: Apparently the will doesn't say "forever". Lawyers love unfinished sentences.
> Ce n'est pas possible. On vient à peine d'arriver.
  en: This can't be happening. We've only just moved in.
  Nadia: Je sais, ma poule. Je suis désolée.
    en: I know, chicken. I'm sorry.
Nadia: Au fait, tu as reçu le pull ? Tu as lu le mot dans la poche ?
  en: By the way, did you get the jumper? Did you read the note in the pocket?
  if: PullNadia
Player_: Oui. « Même loin, je suis dans la manche gauche. » J'ai pleuré un peu.
  en: Yes. "Even far away, I'm in the left sleeve." I cried a little.
  if: PullNadia
Nadia: Rgood=Bien. C'était le but. ¤S=heart¤
  en: Rgood=Good. That was the point. ¤S=heart¤
  if: PullNadia
Player_: Les résidents organisent une fête d'automne le 31. Pour montrer que la maison est vivante.
  en: The residents are throwing an autumn party on the 31st. To show the house is alive.
> Viens à la fête, Nadia. J'ai besoin de toi.
  en: Come to the party, Nadia. I need you.
  do: NadiaVient = true
  Nadia: Je pose un congé. Je viens. Je ramène des paillettes et une banderole.
    en: I'll take leave. I'm coming. I'll bring glitter and a banner.
  Nadia: Rgood=Personne ne vend la maison de ma meilleure amie sans passer par moi.
    en: Rgood=Nobody sells my best friend's house without going through me.
> Tu as tes gardes, je sais. Ne t'inquiète pas.
  en: You've got your shifts, I know. Don't worry.
  Nadia: Je vais essayer de me libérer. Promis. Au pire, je suis là en visio, avec mon pyjama de garde.
    en: I'll try to get free. Promise. At worst I'll be there on video, in my shift pyjamas.
@Delay 1.5
@Conv Conv= Theo
Vavo: Tu sais, maintenant. Pour la vente.
  en: You know now. About the sale.
Vavo: Le premier novembre, des gens en costume entreront dans la serre et compteront les vitres.
  en: On the first of November, people in suits will walk into the greenhouse and count the panes.
Vavo: Ils compteront les fougères, aussi. Et ils les arracheront, parce qu'un hôtel a besoin de place pour les transats.
  en: They'll count the ferns, too. And tear them up, because a hotel needs room for deckchairs.
Vavo: Esther avait écrit une dernière lettre. Elle y disait ce qu'elle voulait pour la maison. Personne ne l'a jamais trouvée.
  en: Esther wrote one last letter. In it she said what she wanted for the house. Nobody has ever found it.
Vavo: J'ai lu toutes les lettres d'Auguste. Des centaines. Aucune réponse d'elle. Comme si elle avait gardé la sienne pour la fin.
  en: I've read all of Auguste's letters. Hundreds. Not one answer from her. As if she'd kept hers for the end.
Vavo: Depuis la serre, je sais que je peux te faire confiance.
  en: Since the greenhouse, I know I can trust you.
  if: SceneSerre
Vavo: Tu as trouvé son carnet. Personne ne l'avait vu depuis soixante ans. Tu vois ce que je ne vois pas.
  en: You found her notebook. Nobody had seen it in sixty years. You see what I can't.
  if: Carnet
Vavo: Aide-moi à la trouver.
  en: Help me find it.
> Je t'aide. Mais dis-moi qui tu es.
  en: I'll help you. But tell me who you are.
  do: CoeurVavo += 1
  Vavo: Quelqu'un qui a grandi dans cette maison. Qui connaît chaque latte du parquet.
    en: Someone who grew up in this house. Who knows every floorboard.
  Vavo: Rgood=Le reste, je te le dirai en face. Bientôt. C'est promis.
    en: Rgood=The rest I'll tell you face to face. Soon. I promise.
> Pourquoi tu ne vas pas voir la fondation toi-même ?
  en: Why don't you go to the foundation yourself?
  do: Curiosite += 1
  Vavo: Parce que, pour eux, je n'existe pas. Sur aucun papier, dans aucune chambre.
    en: Because, for them, I don't exist. On no paper, in no room.
  Vavo: Toi, tu existes. Tu as un bail, un nom, une voix.
    en: You exist. You have a lease, a name, a voice.
> Et si c'était toi, le problème ?
  en: And what if you were the problem?
  Vavo: Rbad=C'est possible. Je me le demande souvent, la nuit.
    en: Rbad=That's possible. I often wonder about it, at night.
Vavo: ¤S=moon¤
  en: ¤S=moon¤
@Checkpoint
@Conv Ines
Ines: réunion des résidents dans la cuisine. on organise la fête du 31
  en: residents' meeting in the kitchen. we're organising the party on the 31st
Ines: j'expose mes photos de la maison. cent ans de visages. pour que la ville voie qu'ici on vit
  en: i'm showing my photos of the house. a hundred years of faces. so the town sees that people live here
Ines: et il faut un post. un beau. tout le monde partage
  en: and we need a post. a good one. everybody shares it
@OpenVazaduriz
> I,bibliotheque=Vazaduriz/bibliotheque
> I,madeleines=Vazaduriz/madeleines
> I,parc_automne=Vazaduriz/parc_automne
== legende
> T=Le manoir Mirelune va être vendu. Venez le 31 voir qu'il est vivant.
  en: T=Mirelune Mansion is going to be sold. Come on the 31st and see that it's alive.
> T=Cent ans d'histoires. Elles ne rentrent pas dans un hôtel.
  en: T=A hundred years of stories. They don't fit in a hotel.
> T=#SauvonsMirelune ¤S=fire¤
  en: T=#SaveMirelune ¤S=fire¤
@Follower 30,60
@Like bibliotheque=20,40
@Like madeleines=25,45
@Like parc_automne=30,50
@Comment bibliotheque=oscar.bzh,Cette bibliothèque m'a vu pleurer sur un registre de comptabilité. Sauvons-la.
  en: bibliotheque=oscar.bzh,This library has seen me cry over an account book. Let's save it.
@Comment bibliotheque=nadia_h,Je partage partout. Même au service de cardiologie.
  en: bibliotheque=nadia_h,Sharing everywhere. Even on the cardiology ward.
@Comment madeleines=nadia_h,Des madeleines contre un hôtel. Je vote madeleines.
  en: madeleines=nadia_h,Madeleines against a hotel. I vote madeleines.
@Comment madeleines=ines.argentique,la bosse est réussie. ne le lui dis pas
  en: madeleines=ines.argentique,the hump came out well. don't tell him
@Comment parc_automne=ines.argentique,partagé. le 31, 19 h, tout le monde
  en: parc_automne=ines.argentique,shared. the 31st, 7 pm, everyone
@Comment parc_automne=Vavo,Le tilleul a vu pire. Il tiendra.
  en: parc_automne=Vavo,The lime tree has seen worse. It will hold.
@CloseVazaduriz
@Delay 1.5
@Conv Gaspard
Gaspard: Mademoiselle, le registre de 1961 n'est plus à sa place. Je l'ai remarqué ce matin.
  en: Miss, the 1961 record is not in its place. I noticed this morning.
Gaspard: Et il y avait de la lumière dans la bibliothèque à minuit.
  en: And there was a light in the library at midnight.
  if: SceneBibliotheque
Gaspard: Je vous ai crue, pour la serre. J'aimerais pouvoir continuer à vous croire.
  en: I believed you, about the greenhouse. I would like to go on believing you.
  if: MentiGardien
Gaspard: Certains registres sont mieux fermés. Ils parlent de gens qui ne peuvent plus se défendre.
  en: Some records are better left closed. They speak of people who can no longer defend themselves.
> Vous avez connu Esther, n'est-ce pas ?
  en: You knew Esther, didn't you?
  do: Curiosite += 1
  Gaspard: J'étais enfant. Elle me donnait des violettes de la serre, pour ma mère.
    en: I was a child. She used to give me violets from the greenhouse, for my mother.
  Gaspard: C'était une dame très seule, Mademoiselle. Très douce, et très seule.
    en: She was a very lonely lady, Miss. Very gentle, and very lonely.
  Think: Des violettes. Comme celles de ma fenêtre.
    en: Violets. Like the ones on my window sill.
> Pardon. Je le remets en place dès ce soir.
  en: Sorry. I'll put it back tonight.
  Gaspard: Rgood=Merci. Je savais que vous étiez quelqu'un de bien.
    en: Rgood=Thank you. I knew you were a good person.
Gaspard: La maison va être vendue. Vous le savez, je suppose. J'y ai passé ma vie. — G.
  en: The house is going to be sold. You know that, I suppose. I have spent my life here. — G.
Think: Pour la première fois, il n'a pas écrit « pour votre sécurité ».
  en: For the first time, he didn't write "for your safety".
@Delay 1.5
@Conv Ines
Ines: joli. trois cents partages en une heure
  en: nice. three hundred shares in an hour
> Je t'aide à accrocher les photos pour la fête.
  en: I'll help you hang the photos for the party.
  do: InesAmie = true
  Ines: Rgood=jeudi soir. apporte des pinces à linge. beaucoup
    en: Rgood=thursday night. bring clothes pegs. lots
> Je m'occupe des invitations.
  en: I'll take care of the invitations.
  Ines: parfait. invite le quartier, la mairie, la boulangère. surtout la boulangère
    en: perfect. invite the neighbourhood, the town hall, the baker. especially the baker
@Checkpoint
@Delay 2
Off: Cette nuit, sous la porte, une nouvelle enveloppe. La même encre violette.
  en: That night, under the door, a new envelope. The same violet ink.
Player_: I=Pictures/lettre_deux
  en: I=Pictures/lettre_deux
Player_: « Demain soir, le deuxième étage. La porte sera ouverte. — V. »
  en: "Tomorrow night, the second floor. The door will be open. — T."
Think: V... Enfin une lettre de son nom. Mon cœur bat trop vite pour une simple initiale.
  en: T... At last a letter of his name. My heart is beating too fast for a mere initial.
@End
